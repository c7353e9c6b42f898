using CsCheck;

namespace Pomelu.Tests;

/// <summary>
/// Checks a property on generated cases that are the same on every run: case n is drawn from seed n, one at a time, so a
/// failure names the seed that replays it.
/// </summary>
internal static class Cases
{
    public static void Check<T>(this Gen<T> gen, int count, Action<T> assert)
    {
        for (ulong seed = 1; seed <= (ulong)count; seed++)
            gen.Sample(assert, seed: new PCG(1, seed).ToString(), iter: 1, threads: 1);
    }
}
