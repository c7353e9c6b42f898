namespace Pomelu.Tools.BubbleLevels;

/// <summary>Shorthands for seeded draws.</summary>
internal static class Draws
{
    private const ulong FixedSeed = 0x506F6D656C75;

    /// <summary>A seed for a thing that is named by numbers. Close numbers give unrelated seeds.</summary>
    public static int Seed(params ReadOnlySpan<int> numbers)
    {
        ulong mix = FixedSeed;
        foreach (int number in numbers)
        {
            mix = (mix + (uint)number) * 0x9E3779B97F4A7C15;
            mix ^= mix >> 29;
        }

        return (int)(mix >> 33);
    }

    extension(Random random)
    {
        public bool Odds(double share) => random.NextDouble() < share;

        /// <summary>Both bounds included.</summary>
        public int Between(int min, int max) => random.Next(min, max + 1);

        public T OneOf<T>(params IReadOnlyList<T> items) => items[random.Next(items.Count)];

        public T[] Shuffled<T>(IEnumerable<T> items)
        {
            T[] shuffled = [.. items];
            random.Shuffle(shuffled);
            return shuffled;
        }
    }
}
