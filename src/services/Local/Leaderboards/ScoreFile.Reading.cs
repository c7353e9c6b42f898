using System.Buffers;

namespace JyCommon;

internal sealed partial class ScoreFile
{
    /// <summary>
    /// What the background made of the file: each board's ranking, whole, with the player's best where it falls below the kept
    /// rows, and what it left out.
    /// </summary>
    internal sealed record Reading(
        (long, DateTime)? Stamp,
        Dictionary<string, BoardRanking> Rankings,
        int NoScores,
        long BytesLeft,
        int RowsLeft,
        int OtherBoardsLeft)
    {
        public static readonly Reading Empty = new(null, [], 0, 0, 0, 0);

        /// <summary>
        /// Reads the file, and writes it back with only its score lines when it lacks a report. Off the main thread; what it
        /// keeps is bounded, however long the file and however many its boards, and a line makes no garbage, so that a long
        /// file neither fills the memory nor starts the collections that would hold up the frames. The rankings of the
        /// <paramref name="kept"/> boards are made, and of the first <see cref="MaxOtherBoards"/> others.
        /// </summary>
        public static Reading Of(DataFile file, Dictionary<(string, string), long> reported, string player, HashSet<string> kept)
        {
            char[] room = DataFile.LineBuffers.Rent(DataFile.MaxLineChars);
            try
            {
                return Of(file, reported, player, kept, room);
            }
            finally
            {
                DataFile.LineBuffers.Return(room);
            }
        }

        /// <summary>What was left out, in words; empty when nothing was.</summary>
        public string Dropped() => string.Join(' ', new[]
        {
            NoScores > 0 ? $"{NoScores} lines that are no scores are left out, and not written back." : "",
            BytesLeft > 0 ? $"Only the first {MaxBytes >> 20} MB are read: {BytesLeft} bytes are left out, and not written back." : "",
            RowsLeft > 0 ? $"The rankings keep each board's best {MaxRows}: {RowsLeft} scores below them are not shown." : "",
            OtherBoardsLeft > 0
                ? $"Rankings are kept of the game's boards and {MaxOtherBoards} others: {OtherBoardsLeft} scores of more boards are not ranked."
                : "",
        }.Where(text => text.Length > 0));

        private static Reading Of(
            DataFile file, Dictionary<(string, string), long> reported, string player, HashSet<string> kept, char[] room)
        {
            (long Bytes, DateTime)? stamp = file.Stamp;
            long bytesLeft = Math.Max(0, (stamp?.Bytes ?? 0) - MaxBytes);
            Dictionary<string, BoardBest> boards = [];
            var boardNamed = boards.GetAlternateLookup<ReadOnlySpan<char>>();
            var keptNamed = kept.GetAlternateLookup<ReadOnlySpan<char>>();
            Dictionary<(string, string), long> reportedInFile = [];
            int lines = 0, noScores = 0, otherBoards = 0, otherBoardsLeft = 0;
            file.ReadLines(MaxBytes, text =>
            {
                if (text.Length == 0) return;
                lines++;
                if (!TryParse(text, room, out Line line))
                {
                    noScores++;
                    return;
                }

                if (!boardNamed.TryGetValue(line.Board, out BoardBest? best))
                {
                    bool other = !keptNamed.Contains(line.Board);
                    if (other && otherBoards == MaxOtherBoards)
                    {
                        otherBoardsLeft++;
                        return;
                    }

                    if (other) otherBoards++;
                    boardNamed[line.Board] = best = new BoardBest(player);
                }

                best.Offer(line.Player, line.Score, lines);
                if (ReportOf(reported, line) is { } key)
                    reportedInFile[key] = Math.Max(line.Score, reportedInFile.GetValueOrDefault(key, long.MinValue));
            });

            (string Board, string Player)[] missing =
                [.. reported.Keys.Where(key => !reportedInFile.TryGetValue(key, out long found) || found < reported[key])];
            foreach ((string board, string reporter) in missing)
            {
                if (!boards.TryGetValue(board, out BoardBest? best)) boards[board] = best = new BoardBest(player);
                best.Offer(reporter, reported[(board, reporter)], ++lines);
            }

            CountAboveOwnBests(file, boards, room);
            if (missing.Length > 0)
            {
                file.WriteLines(writer => WriteBack(file, reported, room, writer));
                stamp = null;
            }

            return new Reading(
                stamp, boards.ToDictionary(board => board.Key, board => board.Value.Ranking()), noScores, bytesLeft,
                boards.Values.Sum(board => board.Left), otherBoardsLeft);
        }

        /// <summary>
        /// Finds the true place of the player's best on each board where it falls below the kept rows: the file is read a
        /// second time, to count the scores above it.
        /// </summary>
        private static void CountAboveOwnBests(DataFile file, Dictionary<string, BoardBest> boards, char[] room)
        {
            if (!boards.Values.Any(board => board.OwnIsBeyond)) return;

            var boardNamed = boards.GetAlternateLookup<ReadOnlySpan<char>>();
            int lines = 0;
            file.ReadLines(MaxBytes, text =>
            {
                if (text.Length == 0) return;
                lines++;
                if (TryParse(text, room, out Line line) && boardNamed.TryGetValue(line.Board, out BoardBest? best))
                    best.CountAbove(line.Player, line.Score, lines);
            });
        }

        /// <summary>The report of the line's board and player, if there is one.</summary>
        private static (string, string)? ReportOf(Dictionary<(string, string), long> reported, Line line)
        {
            foreach ((string board, string player) in reported.Keys)
            {
                if (line.Player.SequenceEqual(player) && line.Board.SequenceEqual(board)) return (board, player);
            }

            return null;
        }

        /// <summary>The file's score lines in their order, with those that a report beats taken out and the report at the end.</summary>
        private static void WriteBack(DataFile file, Dictionary<(string, string), long> reported, char[] room, TextWriter writer)
        {
            HashSet<(string, string)> held = [];
            file.ReadLines(MaxBytes, text =>
            {
                if (!TryParse(text, room, out Line line)) return;
                if (ReportOf(reported, line) is { } key)
                {
                    if (line.Score < reported[key]) return;
                    held.Add(key);
                }

                writer.Write(text);
                writer.Write('\n');
            });

            foreach (((string board, string player), long score) in reported)
            {
                if (!held.Contains((board, player))) writer.Write($"{board}\t{player}\t{score}\n");
            }
        }
    }
}
