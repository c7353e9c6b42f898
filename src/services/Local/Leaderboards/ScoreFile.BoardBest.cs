namespace JyCommon;

internal sealed partial class ScoreFile
{
    /// <summary>
    /// A board's best of the lines seen so far, each player once, at most <see cref="MaxRows"/> of them. Once it is full, the
    /// worst kept only rises, so a player who has fallen out can't come back with a lower score. The rows lie in one array, and
    /// a heap of their places has the worst on top; their names lie in one array of characters, found through a table of their
    /// hashes: a long file leaves no object a row for the collector to follow, and the ranking is made whole from them.
    /// </summary>
    private sealed class BoardBest(string own)
    {
        private const int FirstRows = 16;

        /// <summary>Room for the names of the first rows; a longer name makes its own.</summary>
        private const int FirstNameChars = 16 * FirstRows;

        private Slot[] _slots = new Slot[FirstRows];

        /// <summary>The heap: the slot at each of its places, the worst row at the top.</summary>
        private int[] _heap = new int[FirstRows];

        /// <summary>For each hash, the first slot of its chain, plus one: 0 ends a chain.</summary>
        private int[] _buckets = new int[FirstRows];

        private char[] _names = new char[FirstNameChars];

        /// <summary>Where the live names are written again when <see cref="_names"/> is full, as long as they fill half of it.</summary>
        private char[]? _spare;

        /// <summary>The end of the names written in <see cref="_names"/>, of which those of rows that fell out are dead.</summary>
        private int _namesEnd;

        private int _count;

        private (long Score, int Line)? _ownBest;

        /// <summary>Lines of players below the kept rows that rank above the player's own best.</summary>
        private int _above;

        /// <summary>Scores that fell below the kept ones.</summary>
        public int Left { get; private set; }

        /// <summary>Whether the player has a best here that isn't among the kept rows.</summary>
        public bool OwnIsBeyond => _ownBest is not null && Find(own, string.GetHashCode(own)) < 0;

        /// <summary>Offers a line's score; lines are offered in their order.</summary>
        public void Offer(ReadOnlySpan<char> player, long score, int line)
        {
            if (player.SequenceEqual(own) && score > (_ownBest?.Score ?? long.MinValue)) _ownBest = (score, line);
            int hash = string.GetHashCode(player);
            int slot = Find(player, hash);
            if (slot >= 0)
            {
                ref Slot kept = ref _slots[slot];
                if (kept.Score >= score) return;
                (kept.Score, kept.Line) = (score, line);
                SiftDown(kept.Place);
            }
            else if (_count < MaxRows)
            {
                if (_count == _slots.Length) Grow();
                slot = _count++;
                _slots[slot] = new Slot { Score = score, Line = line, Place = slot };
                _heap[slot] = slot;
                Name(slot, player, hash);
                SiftUp(slot);
            }
            else if (score > _slots[_heap[0]].Score)
            {
                slot = _heap[0];
                Unlink(slot);
                _slots[slot] = new Slot { Score = score, Line = line, Place = 0 };
                Name(slot, player, hash);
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
            if (_ownBest is not { } best || score < best.Score || (score == best.Score && line >= best.Line)) return;
            if (!player.SequenceEqual(own) && Find(player, string.GetHashCode(player)) < 0) _above++;
        }

        /// <summary>The kept rows best first, and the player's own best at its place below them when it falls there.</summary>
        public BoardRanking Ranking()
        {
            int[] order = [.. Enumerable.Range(0, _count)];
            Array.Sort(order, (a, b) => Compare(_slots[b], _slots[a]));
            int[] ends = new int[_count];
            for (int row = 0, end = 0; row < _count; row++) ends[row] = end += _slots[order[row]].NameLength;
            string names = string.Create(_count == 0 ? 0 : ends[^1], (this, order), static (room, state) =>
            {
                foreach (int slot in state.order)
                {
                    ReadOnlySpan<char> name = state.Item1.NameOf(slot);
                    name.CopyTo(room);
                    room = room[name.Length..];
                }
            });

            ScoreEntry? beyond = OwnIsBeyond ? new(_ownBest!.Value.Score, own, _count + _above + 1) : null;
            return BoardRanking.Of([.. order.Select(slot => _slots[slot].Score)], ends, names, beyond);
        }

        /// <summary>Above 0 when row a ranks above row b: higher scores first, and of equal ones the earlier line.</summary>
        private static int Compare(in Slot a, in Slot b) => a.Score != b.Score ? a.Score.CompareTo(b.Score) : b.Line.CompareTo(a.Line);

        private ReadOnlySpan<char> NameOf(int slot) => _names.AsSpan(_slots[slot].NameStart, _slots[slot].NameLength);

        private int Find(ReadOnlySpan<char> player, int hash)
        {
            for (int link = _buckets[hash & (_buckets.Length - 1)]; link != 0; link = _slots[link - 1].Next)
            {
                if (_slots[link - 1].Hash == hash && NameOf(link - 1).SequenceEqual(player)) return link - 1;
            }

            return -1;
        }

        /// <summary>Gives a slot its player's name, written after the others, and links it into its hash's chain.</summary>
        private void Name(int slot, ReadOnlySpan<char> player, int hash)
        {
            if (_namesEnd + player.Length > _names.Length) MakeRoomForName(player.Length);
            player.CopyTo(_names.AsSpan(_namesEnd));
            ref Slot named = ref _slots[slot];
            (named.NameStart, named.NameLength, named.Hash) = (_namesEnd, player.Length, hash);
            _namesEnd += player.Length;

            if (_count > _buckets.Length) Rehash();
            else Link(slot);
        }

        /// <summary>
        /// Writes the live names again, leaving out those of rows that fell out: in the spare array while they fill at most two
        /// thirds of it, or else in a new one that they fill a third of. So the names of a long file's rows, each entering and
        /// falling out in turn, make no garbage but the arrays outgrown, once each time the live names double.
        /// </summary>
        private void MakeRoomForName(int length)
        {
            int live = length;
            for (int slot = 0; slot < _count; slot++) live += _slots[slot].NameLength;
            char[] names = 3 * live <= 2 * _names.Length ? _spare ??= new char[_names.Length] : new char[3 * live];
            _spare = names == _spare ? _names : null;
            int end = 0;
            for (int slot = 0; slot < _count; slot++)
            {
                NameOf(slot).CopyTo(names.AsSpan(end));
                _slots[slot].NameStart = end;
                end += _slots[slot].NameLength;
            }

            (_names, _namesEnd) = (names, end);
        }

        private void Grow()
        {
            int rows = Math.Min(2 * _slots.Length, MaxRows);
            Array.Resize(ref _slots, rows);
            Array.Resize(ref _heap, rows);
        }

        private void Rehash()
        {
            _buckets = new int[2 * _buckets.Length];
            for (int slot = 0; slot < _count; slot++) Link(slot);
        }

        private void Link(int slot)
        {
            ref int first = ref _buckets[_slots[slot].Hash & (_buckets.Length - 1)];
            _slots[slot].Next = first;
            first = slot + 1;
        }

        private void Unlink(int slot)
        {
            ref int link = ref _buckets[_slots[slot].Hash & (_buckets.Length - 1)];
            while (link != slot + 1) link = ref _slots[link - 1].Next;
            link = _slots[slot].Next;
        }

        /// <summary>Whether the row at one place ranks below the row at the other, and so belongs nearer the top of the heap.</summary>
        private bool Worse(int place, int than) => Compare(_slots[_heap[place]], _slots[_heap[than]]) < 0;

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
                    if (child < _count && Worse(child, worst)) worst = child;
                }

                if (worst == place) return;
                Swap(place, worst);
                place = worst;
            }
        }

        private void Swap(int a, int b)
        {
            (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
            _slots[_heap[a]].Place = a;
            _slots[_heap[b]].Place = b;
        }

        /// <summary>A kept row: its score and line, where its name lies, and its links in the hash table and the heap.</summary>
        private struct Slot
        {
            public long Score;
            public int Line;
            public int NameStart;
            public int NameLength;
            public int Hash;

            /// <summary>The next slot in the hash's chain, plus one: 0 ends it.</summary>
            public int Next;

            /// <summary>The slot's place in the heap.</summary>
            public int Place;
        }
    }
}
