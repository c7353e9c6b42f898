namespace Pomelu.Tools;

/// <summary>Hashes of water sort positions that are the same in every run.</summary>
internal static class WaterHash
{
    private const int RefinementRounds = 4;

    /// <summary>Scatters the bits of a number, so that a sum of results stands for a set.</summary>
    public static ulong Mix(ulong value)
    {
        value = (value + 0x9E3779B97F4A7C15) * 0xBF58476D1CE4E5B9;
        value = (value ^ value >> 29) * 0x94D049BB133111EB;
        return value ^ value >> 32;
    }

    /// <summary>
    /// The same for any two levels that differ only in their colours and the order of their bottles. Each round describes a
    /// colour by where it lies and by what the last round said of the colours that share those bottles.
    /// </summary>
    public static ulong Shape(IReadOnlyList<IReadOnlyList<int>> bottles)
    {
        Dictionary<int, ulong> traits = bottles.SelectMany(slots => slots).Distinct().ToDictionary(color => color, _ => 0UL);
        for (int round = 0; round < RefinementRounds; round++)
        {
            Dictionary<int, ulong> refined = traits.ToDictionary(trait => trait.Key, trait => Mix(trait.Value));
            foreach (IReadOnlyList<int> slots in bottles)
            {
                foreach (int own in slots.Distinct())
                    refined[own] += slots.Aggregate(0UL, (hash, color) => Mix(hash + (color == own ? 1 : traits[color])));
            }

            traits = refined;
        }

        return traits.Values.Aggregate(0UL, (sum, trait) => sum + Mix(trait));
    }
}
