using Pomelu.Tests.WholeGame;
using WaterSort;
using static Pomelu.Tests.Games.Water.WaterGame;

namespace Pomelu.Tests.Games.Water;

/// <summary>Alone, since it forgets what other tests' bottles may be painting with.</summary>
[Collection(nameof(EmittedCodeTests))]
public class WaterPaintTests
{
    /// <summary>
    /// The screen may be painted in bands on several threads, where the tables and the art are not to be read: a look loaded
    /// there by two threads at once once came out empty and ended the game.
    /// </summary>
    [Fact]
    public void The_looks_of_all_liquids_are_made_with_the_bottles_before_any_is_painted()
    {
        Liquid.Forget();
        At(1, [], (_, _) => Assert.All(
            Enumerable.Range(1, BottleColor.LiquidCount), id => Assert.True(Liquid.IsLoaded(id), $"Liquid {id} is not loaded.")));
    }
}
