/*
 * Opens two gifts, one for playtime and one for a new level, over different screens of the game
 * and pictures them at the same moments. The walk is fixed in GiftTour; a subclass gives the name,
 * the way to its screen in Reach and, if needed, more stored values in Prepare. Reach has to leave
 * the game on that screen with nothing in the way, because the gifts are sent right after a
 * one-second pause.
 */
namespace Pomelu.Tools;

/// <summary>The playtime gift and the level-up gift over one screen: as they open, as they settle, and as their coins fly.</summary>
internal abstract class GiftTour : ITour
{
    private const int PlayerLevel = 24;

    public abstract string Name { get; }

    /// <summary>
    /// Gives the tours the same balance to start from. An override has to call this one, or its
    /// pictures show other coins.
    /// </summary>
    public virtual void Prepare() => Store.SetInt("JyCoin", 1280);

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        Reach(game);
        game.Run(1);

        Msg.Send(MsgID.OpenOnlineRewardWnd);
        Look(0.08, "playtime-opening");
        Look(0.8, "playtime");
        game.Tap("OnlineRewardWnd/_ClaimBtn");
        Look(0.7, "playtime-claim");
        // The first gift must be gone before the second opens, or the two would overlap in the
        // pictures.
        game.RunUntil(() => !game.IsShown("OnlineRewardWnd"));

        Msg.Send(MsgInt.UpLv, PlayerLevel);
        Look(2.6, "level-up");
        // Nothing is tapped: the level-up gift pays out and closes by itself, so this shows it 3
        // seconds after the message.
        Look(0.4, "level-up-claim");
        game.RunUntil(() => !game.IsShown("LevelTipWnd"));

        void Look(double seconds, string screen)
        {
            game.Run(seconds);
            shoot(screen);
        }
    }

    /// <summary>Goes to the screen that the gifts open over.</summary>
    protected abstract void Reach(HeadlessHost game);
}

internal sealed class LobbyGiftTour : GiftTour
{
    public override string Name => "gifts-lobby";

    protected override void Reach(HeadlessHost game) => game.EnterLobby();
}

internal sealed class MapGiftTour : GiftTour
{
    public override string Name => "gifts-map";

    public override void Prepare()
    {
        base.Prepare();
        Store.SetInt("LevelMgr._MaxLv", 12);
    }

    protected override void Reach(HeadlessHost game)
    {
        game.EnterLobby();
        Msg.Send(MsgID.OpenBubbleLevelWnd);
    }
}

internal sealed class BubbleGiftTour : GiftTour
{
    public override string Name => "gifts-bubble";

    protected override void Reach(HeadlessHost game)
    {
        game.EnterLobby();
        // The board is the one that BubbleTour uses.
        new BubblePlayer(game).Start(BubbleSketch.Level(8, BubbleTour.Grove));
    }
}

internal sealed class DiceGiftTour : GiftTour
{
    public override string Name => "gifts-dice";

    protected override void Reach(HeadlessHost game) => DicePlayer.Enter(game);
}

internal sealed class BlocksGiftTour : GiftTour
{
    public override string Name => "gifts-blocks";

    protected override void Reach(HeadlessHost game) => new BlocksPlayer(game).Enter();
}

internal sealed class FallingGiftTour : GiftTour
{
    public override string Name => "gifts-falling";

    /// <summary>
    /// Waiting for the turn lets the blocks come to rest, so the gift doesn't open over a moving
    /// board.
    /// </summary>
    protected override void Reach(HeadlessHost game) => FallingPlayer.Enter(game).WaitForTurn();
}

internal sealed class WaterGiftTour : GiftTour
{
    public override string Name => "gifts-water";

    public override void Prepare()
    {
        base.Prepare();
        WaterPlayer.StartAt(12);
    }

    protected override void Reach(HeadlessHost game) => WaterPlayer.Enter(game);
}

/// <summary>Over the coin wheel that ends a water sort level.</summary>
internal sealed class WaterWonGiftTour : GiftTour
{
    public override string Name => "gifts-water-won";

    public override void Prepare()
    {
        base.Prepare();
        // Stored before the launch, so that the game already opens at this level when Reach enters
        // it.
        WaterPlayer.StartAt(12);
    }

    protected override void Reach(HeadlessHost game)
    {
        WaterPlayer.Enter(game).Win();
    }
}
