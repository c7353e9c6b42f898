namespace Pomelu.Tools;

/// <summary>
/// Deals with the full-screen cards as a player would. Each method waits for a card, and returns once the game has its answer.
/// </summary>
internal static class AdViewer
{
    private const double PatienceSeconds = 5;

    extension(HeadlessHost game)
    {
        public bool IsAdShowing => game.IsShown(TipCard.Layout);

        /// <summary>Runs until the ads have loaded, which is a few frames after the splash.</summary>
        public void WaitForAds() => game.RunUntil(() => Msg.HasVideo() && Msg.HasIntersVideo());

        /// <summary>Watches a rewarded video or rewarded interstitial to its end.</summary>
        public void WatchVideo()
        {
            game.RunUntil(() => game.IsAdShowing, PatienceSeconds);
            game.Run(TipCard.CountdownSeconds);
            Leave(game, "_CollectBtn");
        }

        /// <summary>Closes any card at once, so that a rewarded one earns nothing.</summary>
        public void CloseAd() => Leave(game, "_CloseBtn");
    }

    private static void Leave(HeadlessHost game, string button)
    {
        string path = $"{TipCard.Layout}/{button}";
        game.Tap(path);
        Node card = game.Get<Node>(TipCard.Layout);
        game.RunUntil(() => card.IsDisposed, PatienceSeconds);
        game.Step();
    }
}
