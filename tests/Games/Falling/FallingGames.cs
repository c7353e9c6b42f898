using Falling;

namespace Pomelu.Tests.Games;

/// <summary>What the tests of falling blocks share.</summary>
internal static class FallingGames
{
    /// <summary>The packed blocks and then the row counter, in a form that can be compared and handed out of a launch.</summary>
    public static int[] Board() => [.. ZiraVodMgr.Blocks().Select(block => block.Packed).Order(), ZiraVodMgr._Link];

    /// <summary>Fills the store, starts the game and goes in.</summary>
    public static void Play(Action prepare, Action<HeadlessHost, FallingPlayer> play, string? settings = null)
    {
        using var installation = new Installation();
        if (settings is not null) File.WriteAllText(Path.Combine(installation.Options.DataFolder, "settings.ini"), settings);
        installation.RunEngine(game =>
        {
            prepare();
            MainScript.Launch();
            play(game, FallingPlayer.Enter(game));
        });
    }

    /// <summary>Taps a button that leads through an interstitial, if one is due, to a window.</summary>
    public static void TapThrough(this HeadlessHost game, string button, string window)
    {
        game.Tap(button);
        game.RunUntil(() => game.IsAdShowing || game.IsShown(window));
        if (game.IsAdShowing) game.CloseAd();
        game.RunUntil(() => game.IsShown(window));
    }

    public static void PauseAndGoHome(this HeadlessHost game)
    {
        game.Tap("ZiravodMain/_Pause");
        game.TapThrough("VexaPauseWnd/_HomeBtn", "MainWnd");
    }
}
