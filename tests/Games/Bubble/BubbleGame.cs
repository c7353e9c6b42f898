using QuilloLevel;

namespace Pomelu.Tests.Games.Bubble;

/// <summary>Launches into the lobby with a bubble player at hand, and reads and rigs the level being played.</summary>
internal static class BubbleGame
{
    /// <summary>A level with every tool unlocked, and no lesson or new bubble.</summary>
    public const int FreePlay = 52;

    /// <summary>Any ball that hits it wins.</summary>
    public const string OneShot = ". . . 1 1 1 1";

    /// <summary>No shot straight up changes it, and it is never won by one.</summary>
    public const string Unwinnable = "6 . . 35 35 35 35";

    public static GameCtrl Ctrl => BubblePlayer.Ctrl;

    public static Outcome Ending => EventListen.inst.Outcome;

    public static void Play(Action<HeadlessHost, BubblePlayer> play, params (string Key, int Value)[] saved)
    {
        using var installation = new Installation();
        installation.RunEngine(game =>
        {
            foreach ((string key, int value) in saved) Store.SetInt(key, value);
            MainScript.Launch();
            game.EnterLobby();
            play(game, new BubblePlayer(game));
        });
    }

    extension(BubblePlayer player)
    {
        /// <summary>Starts a board of the test's own with exactly so many balls.</summary>
        public void Start(string sketch, int balls = 30, int level = FreePlay) =>
            player.Start(BubbleSketch.Level(level, sketch, (balls * 5 + 5) / 6));

        public void ShootUp()
        {
            player.Shoot(0);
            player.Settle();
        }
    }

    extension(HeadlessHost game)
    {
        /// <summary>Waits for a window, closing any interstitial on the way.</summary>
        public void Reach(string path)
        {
            game.RunUntil(() => game.IsShown(path) || game.IsAdShowing);
            if (game.IsAdShowing) game.CloseAd();
            game.RunUntil(() => game.IsShown(path));
        }

        public void TapTwice(string path)
        {
            game.Tap(path);
            game.Tap(game.Get<Node>(path).GlobalCenter);
        }
    }
}
