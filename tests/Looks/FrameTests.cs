/*
 * Runs FrameWatch over each tour, where it must find nothing, and over one staged scene, where it
 * must report exactly three faults. The staged scene proves that a clean tour is not just a blind
 * watch. Draw order is checked in the watch's own OnFrame, while wallets and texts are checked
 * only when a test calls AtStop. The watch is therefore created before the windows and effects
 * that it has to date.
 */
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

    [Fact]
    public void A_second_wallet_an_effect_over_a_later_window_and_texts_on_one_another_are_found() => Launch.Game(game =>
    {
        FrameWatch watch = Scene.Create(nameof(FrameWatch)).Add<FrameWatch>();
        game.EnterLobby();
        Msg.Send(MsgID.OpenBubbleLevelWnd);
        game.Run(1);
        Stage.Root.Add(new ParticleEffect("Effect/BubbleExplosion") { Name = "splash", Position = Stage.Center }).Play();
        // The watch must record the splash in a frame before the window's, since equal ages are no
        // fault.
        game.Run(0.1);
        Msg.Send(MsgID.OpenOnlineRewardWnd);
        game.Run(0.8);
        // Sixty units is far beyond the two within which one coin button counts as covering
        // another.
        game.Get<Node>("OnlineRewardWnd/_CoinBtn").X += 60;
        game.Get<Node>("LevelWnd/_CoinBtn").Alpha = 1;
        PopTxt.Get(Stage.Center, "+10", 0.5f, Stage.Root);
        PopTxt.Get(Stage.Center + new Vector2(12, 8), "+20", 0.5f, Stage.Root);
        game.Run(0.3);
        watch.AtStop(game, "spoilt");

        Assert.Equal(
        [
            "splash is drawn over OnlineRewardWnd, which came up after it",
            "spoilt: the balance shows twice, at LevelWnd/_CoinBtn and at OnlineRewardWnd/body/_CoinBtn",
            "spoilt: \"+10\" and \"+20\" lie on one another",
        ], watch.Faults);
    });
}
