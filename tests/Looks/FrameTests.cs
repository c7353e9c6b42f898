namespace Pomelu.Tests.Looks;

/// <summary>What a look at single frames finds: a wallet shown twice, effects over later windows, texts on one another.</summary>
public sealed class FrameTests
{
    public static TheoryData<string> TourNames => [.. Tours.All.Select(tour => tour.Name)];

    [Theory]
    [MemberData(nameof(TourNames))]
    public void Every_frame_shows_one_wallet_effects_under_later_windows_and_texts_apart(string name) => Launch.Engine(game =>
    {
        ITour tour = Tours.All.Single(tour => tour.Name == name);
        tour.Prepare();
        MainScript.Launch();
        FrameWatch watch = Scene.Create(nameof(FrameWatch)).Add<FrameWatch>();
        tour.Walk(game, screen => watch.AtStop(game, screen));
        Assert.True(watch.Faults.Count == 0, string.Join('\n', watch.Faults));
    });
}
