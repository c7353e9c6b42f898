namespace JyCommon;

internal sealed partial class ScoreFile
{
    /// <summary>What the background made of the file: each board's ranking, and what it left out.</summary>
    private sealed record Reading(
        (long, DateTime)? Stamp, Dictionary<string, ScoreEntry[]> Rankings, int NoScores, long BytesLeft, int RowsLeft)
    {
        public static readonly Reading Empty = new(null, [], 0, 0, 0);

        /// <summary>
        /// Reads the file, and writes it back with only its score lines when it lacks a report. Off the main thread; what it
        /// keeps is bounded, however long the file, so that a long file can't fill the memory or hold up the frames with it.
        /// </summary>
        public static Reading Of(DataFile file, Dictionary<(string, string), long> reported)
        {
            (long Bytes, DateTime)? stamp = file.Stamp;
            long bytesLeft = Math.Max(0, (stamp?.Bytes ?? 0) - MaxBytes);
            Dictionary<string, BoardBest> boards = [];
            var boardNamed = boards.GetAlternateLookup<ReadOnlySpan<char>>();
            Dictionary<(string, string), long> reportedInFile = [];
            int lines = 0, noScores = 0;
            foreach (string text in file.ReadLines(MaxBytes))
            {
                if (text.Length == 0) continue;
                lines++;
                if (BelowFullBoard(text, boardNamed, reported)) continue;
                if (Parse(text) is not { } line)
                {
                    noScores++;
                    continue;
                }

                if (!boards.TryGetValue(line.Board, out BoardBest? best)) boards[line.Board] = best = new BoardBest();
                best.Offer(line.Player, line.Score, lines);
                if (reported.ContainsKey((line.Board, line.Player)))
                    reportedInFile[(line.Board, line.Player)] = Math.Max(line.Score, reportedInFile.GetValueOrDefault((line.Board, line.Player), long.MinValue));
            }

            (string Board, string Player)[] missing =
                [.. reported.Keys.Where(key => !reportedInFile.TryGetValue(key, out long found) || found < reported[key])];
            if (missing.Length > 0)
            {
                file.WriteLines(WrittenBack(file, reported));
                foreach ((string board, string player) in missing)
                {
                    if (!boards.TryGetValue(board, out BoardBest? best)) boards[board] = best = new BoardBest();
                    best.Offer(player, reported[(board, player)], ++lines);
                }

                stamp = null;
            }

            return new Reading(
                stamp, boards.ToDictionary(board => board.Key, board => board.Value.Ranking()), noScores, bytesLeft,
                boards.Values.Sum(board => board.Left));
        }

        /// <summary>
        /// Whether a line's score can't rank on its board, which is full: most lines of a long file, which are then left without
        /// making the garbage that parsing them would. A line of a player who has reported is always parsed.
        /// </summary>
        private static bool BelowFullBoard(
            string text, Dictionary<string, BoardBest>.AlternateLookup<ReadOnlySpan<char>> boards, Dictionary<(string, string), long> reported)
        {
            int first = text.IndexOf('\t'), last = text.LastIndexOf('\t');
            if (first < 0 || last == first || !long.TryParse(text.AsSpan(last + 1), out long score)) return false;
            if (!boards.TryGetValue(text.AsSpan(0, first), out BoardBest? best) || !best.Refuses(score)) return false;

            ReadOnlySpan<char> player = text.AsSpan(first + 1, last - first - 1);
            foreach ((string board, string reporter) in reported.Keys)
            {
                if (player.SequenceEqual(reporter) && text.AsSpan(0, first).SequenceEqual(board)) return false;
            }

            best.Refuse();
            return true;
        }

        /// <summary>What was left out, in words; empty when nothing was.</summary>
        public string Dropped() => string.Join(' ', new[]
        {
            NoScores > 0 ? $"{NoScores} lines that are no scores are left out, and not written back." : "",
            BytesLeft > 0 ? $"Only the first {MaxBytes >> 20} MB are read: {BytesLeft} bytes are left out, and not written back." : "",
            RowsLeft > 0 ? $"The rankings keep each board's best {MaxRows}: {RowsLeft} scores below them are not shown." : "",
        }.Where(text => text.Length > 0));

        /// <summary>The file's score lines in their order, with those that a report beats taken out and the report at the end.</summary>
        private static IEnumerable<string> WrittenBack(DataFile file, Dictionary<(string, string), long> reported)
        {
            HashSet<(string, string)> held = [];
            foreach (string text in file.ReadLines(MaxBytes))
            {
                if (Parse(text) is not { } line) continue;
                if (reported.TryGetValue((line.Board, line.Player), out long score))
                {
                    if (line.Score < score) continue;
                    held.Add((line.Board, line.Player));
                }

                yield return text;
            }

            foreach (((string board, string player), long score) in reported)
            {
                if (!held.Contains((board, player))) yield return $"{board}\t{player}\t{score}";
            }
        }
    }

    /// <summary>
    /// A board's best of the lines seen so far, each player once, at most <see cref="MaxRows"/> of them. Once it is full, the
    /// worst kept only rises, so a player who has fallen out can't come back with a lower score.
    /// </summary>
    private sealed class BoardBest
    {
        /// <summary>Higher scores first; of equal ones, the earlier line.</summary>
        private static readonly Comparer<Row> Ranked = Comparer<Row>.Create((a, b) =>
            a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Line.CompareTo(b.Line));

        private readonly SortedSet<Row> _rows = new(Ranked);
        private readonly Dictionary<string, Row> _byPlayer = [];

        /// <summary>Scores that fell below the kept ones.</summary>
        public int Left { get; private set; }

        public void Offer(string player, long score, int line)
        {
            var row = new Row(score, line, player);
            if (_byPlayer.TryGetValue(player, out Row? old))
            {
                if (Ranked.Compare(old, row) <= 0) return;
                _rows.Remove(old);
            }
            else if (_rows.Count == MaxRows && Ranked.Compare(row, _rows.Max!) > 0)
            {
                Left++;
                return;
            }

            _rows.Add(row);
            _byPlayer[player] = row;
            if (_rows.Count <= MaxRows) return;

            Row worst = _rows.Max!;
            _rows.Remove(worst);
            _byPlayer.Remove(worst.Player);
            Left++;
        }

        /// <summary>Whether a score, on a line after all those offered so far, would be left out.</summary>
        public bool Refuses(long score) => _rows.Count == MaxRows && score <= _rows.Max!.Score;

        /// <summary>Counts a score that <see cref="Refuses"/>.</summary>
        public void Refuse() => Left++;

        public ScoreEntry[] Ranking() => [.. _rows.Select((row, index) => new ScoreEntry(row.Score, row.Player, index + 1))];

        private sealed record Row(long Score, int Line, string Player);
    }
}
