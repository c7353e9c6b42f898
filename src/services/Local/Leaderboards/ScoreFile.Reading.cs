using System.Buffers;

namespace JyCommon;

internal sealed partial class ScoreFile
{
    /// <summary>
    /// What the background made of the file: each board's ranking, the player's best on the boards where it falls below the
    /// kept rows, and what it left out.
    /// </summary>
    internal sealed record Reading(
        (long, DateTime)? Stamp,
        Dictionary<string, ScoreEntry[]> Rankings,
        Dictionary<string, ScoreEntry> Beyond,
        int NoScores,
        long BytesLeft,
        int RowsLeft)
    {
        public static readonly Reading Empty = new(null, [], [], 0, 0, 0);

        /// <summary>
        /// Reads the file, and writes it back with only its score lines when it lacks a report. Off the main thread; what it
        /// keeps is bounded, however long the file, and a line makes no garbage unless it enters a ranking, so that a long
        /// file neither fills the memory nor starts the collections that would hold up the frames.
        /// </summary>
        public static Reading Of(DataFile file, Dictionary<(string, string), long> reported, string player)
        {
            char[] room = ArrayPool<char>.Shared.Rent(DataFile.MaxLineChars);
            try
            {
                return Of(file, reported, player, room);
            }
            finally
            {
                ArrayPool<char>.Shared.Return(room);
            }
        }

        /// <summary>What was left out, in words; empty when nothing was.</summary>
        public string Dropped() => string.Join(' ', new[]
        {
            NoScores > 0 ? $"{NoScores} lines that are no scores are left out, and not written back." : "",
            BytesLeft > 0 ? $"Only the first {MaxBytes >> 20} MB are read: {BytesLeft} bytes are left out, and not written back." : "",
            RowsLeft > 0 ? $"The rankings keep each board's best {MaxRows}: {RowsLeft} scores below them are not shown." : "",
        }.Where(text => text.Length > 0));

        private static Reading Of(DataFile file, Dictionary<(string, string), long> reported, string player, char[] room)
        {
            (long Bytes, DateTime)? stamp = file.Stamp;
            long bytesLeft = Math.Max(0, (stamp?.Bytes ?? 0) - MaxBytes);
            Dictionary<string, BoardBest> boards = [];
            var boardNamed = boards.GetAlternateLookup<ReadOnlySpan<char>>();
            Dictionary<(string, string), long> reportedInFile = [];
            int lines = 0, noScores = 0;
            file.ReadLines(MaxBytes, text =>
            {
                if (text.Length == 0) return;
                lines++;
                if (!TryParse(text, room, out Line line))
                {
                    noScores++;
                    return;
                }

                if (!boardNamed.TryGetValue(line.Board, out BoardBest? best)) boardNamed[line.Board] = best = new BoardBest(player);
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

            Dictionary<string, ScoreEntry> beyond = BeyondTheKept(file, boards, room);
            if (missing.Length > 0)
            {
                file.WriteLines(writer => WriteBack(file, reported, room, writer));
                stamp = null;
            }

            return new Reading(
                stamp, boards.ToDictionary(board => board.Key, board => board.Value.Ranking()), beyond, noScores, bytesLeft,
                boards.Values.Sum(board => board.Left));
        }

        /// <summary>
        /// The player's best on each board where it falls below the kept rows, at its true place: the file is read a second
        /// time, to count the scores above it.
        /// </summary>
        private static Dictionary<string, ScoreEntry> BeyondTheKept(DataFile file, Dictionary<string, BoardBest> boards, char[] room)
        {
            if (!boards.Values.Any(board => board.OwnIsBeyond)) return [];

            var boardNamed = boards.GetAlternateLookup<ReadOnlySpan<char>>();
            int lines = 0;
            file.ReadLines(MaxBytes, text =>
            {
                if (text.Length == 0) return;
                lines++;
                if (TryParse(text, room, out Line line) && boardNamed.TryGetValue(line.Board, out BoardBest? best))
                    best.CountAbove(line.Player, line.Score, lines);
            });
            return boards.Where(board => board.Value.OwnIsBeyond).ToDictionary(board => board.Key, board => board.Value.OwnEntry());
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

    /// <summary>
    /// A board's best of the lines seen so far, each player once, at most <see cref="MaxRows"/> of them. Once it is full, the
    /// worst kept only rises, so a player who has fallen out can't come back with a lower score. The rows lie in one array, as a
    /// heap with the worst on top, and a name is copied only when its row enters: a long file leaves few objects for the
    /// collector to follow.
    /// </summary>
    private sealed class BoardBest
    {
        /// <summary>Higher scores first; of equal ones, the earlier line.</summary>
        private static readonly Comparer<Row> Ranked = Comparer<Row>.Create((a, b) =>
            a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Line.CompareTo(b.Line));

        private readonly List<Row> _heap = [];

        /// <summary>Each kept player's place in the heap.</summary>
        private readonly Dictionary<string, int> _places = [];

        private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _named;

        /// <summary>The player of this launch, whose own best is ranked even below the kept rows.</summary>
        private readonly string _own;

        private (long Score, int Line)? _ownBest;

        /// <summary>Lines of players below the kept rows that rank above the player's own best.</summary>
        private int _above;

        public BoardBest(string own) => (_own, _named) = (own, _places.GetAlternateLookup<ReadOnlySpan<char>>());

        /// <summary>Scores that fell below the kept ones.</summary>
        public int Left { get; private set; }

        /// <summary>Whether the player has a best here that isn't among the kept rows.</summary>
        public bool OwnIsBeyond => _ownBest is not null && !_places.ContainsKey(_own);

        /// <summary>Offers a line's score; lines are offered in their order.</summary>
        public void Offer(ReadOnlySpan<char> player, long score, int line)
        {
            if (player.SequenceEqual(_own) && score > (_ownBest?.Score ?? long.MinValue)) _ownBest = (score, line);
            if (_named.TryGetValue(player, out int place))
            {
                Row old = _heap[place];
                if (old.Score >= score) return;
                _heap[place] = old with { Score = score, Line = line };
                SiftDown(place);
            }
            else if (_heap.Count < MaxRows)
            {
                _heap.Add(new Row(score, line, new string(player)));
                _places[_heap[^1].Player] = _heap.Count - 1;
                SiftUp(_heap.Count - 1);
            }
            else if (score > _heap[0].Score)
            {
                _places.Remove(_heap[0].Player);
                _heap[0] = new Row(score, line, new string(player));
                _places[_heap[0].Player] = 0;
                SiftDown(0);
                Left++;
            }
            else
            {
                Left++;
            }
        }

        /// <summary>In a second reading, counts a line of a player below the kept rows that ranks above the player's own best.</summary>
        public void CountAbove(ReadOnlySpan<char> player, long score, int line)
        {
            if (_ownBest is not { } own || score < own.Score || (score == own.Score && line >= own.Line)) return;
            if (!player.SequenceEqual(_own) && !_named.ContainsKey(player)) _above++;
        }

        /// <summary>The player's own best, at its place below the kept rows.</summary>
        public ScoreEntry OwnEntry() => new(_ownBest!.Value.Score, _own, _heap.Count + _above + 1);

        public ScoreEntry[] Ranking() =>
            [.. _heap.Order(Ranked).Select((row, index) => new ScoreEntry(row.Score, row.Player, index + 1))];

        /// <summary>Whether the row at one place ranks below the row at the other, and so belongs nearer the top of the heap.</summary>
        private bool Worse(int place, int than) => Ranked.Compare(_heap[place], _heap[than]) > 0;

        private void SiftUp(int place)
        {
            for (int parent; place > 0 && Worse(place, parent = (place - 1) / 2); place = parent) Swap(place, parent);
        }

        private void SiftDown(int place)
        {
            while (true)
            {
                int worst = place;
                foreach (int child in (ReadOnlySpan<int>)[(2 * place) + 1, (2 * place) + 2])
                {
                    if (child < _heap.Count && Worse(child, worst)) worst = child;
                }

                if (worst == place) return;
                Swap(place, worst);
                place = worst;
            }
        }

        private void Swap(int a, int b)
        {
            (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
            _places[_heap[a].Player] = a;
            _places[_heap[b].Player] = b;
        }

        private readonly record struct Row(long Score, int Line, string Player);
    }
}
