/*
 * Five tours that photograph the water sort game, each entering it through WaterPlayer once
 * Tours.Walk has launched the program. Where a tour has a Prepare, it stores the starting level or
 * tool counts before that launch. Short fixed runs catch an animation partway for a picture, while
 * Settle comes before a step that needs the last pour to be over.
 */
using WaterSort;

namespace Pomelu.Tools;

/// <summary>The water sort tutorial, and the level after it.</summary>
internal sealed class WaterTutorialTour : ITour
{
    public string Name => "water-tutorial";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        WaterPlayer player = WaterPlayer.Enter(game);
        game.Run(0.8);
        shoot("first");
        player.PassLevel();
        player.Tap(0);
        game.Run(0.8);
        shoot("target");
        player.Tap(2);
        player.Settle();
        player.PassLevel();
        shoot("after");
    }
}

/// <summary>A level of water sort from its first pour to the coin wheel.</summary>
internal sealed class WaterLevelTour : ITour
{
    public string Name => "water-level";

    public void Prepare() => WaterPlayer.StartAt(38);

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        WaterPlayer player = WaterPlayer.Enter(game);
        // Settles before each move but not after the last, so the fourth pour is still under way
        // when the picture is taken.
        for (int i = 0; i < 4; i++)
        {
            player.Settle();
            player.TryMove();
        }

        game.Run(0.6);
        shoot("pour");
        player.Settle();
        game.Tap("WaterGameWnd/_PauseBtn");
        game.Run(0.5);
        shoot("pause");
        game.Tap("WaterPauseWnd/_ContinueBtn");
        game.Run(0.5);
        player.Solve();
        shoot("sorted");
        player.Win();
        shoot("won");
    }
}

/// <summary>The largest water sort level, for a player who has run out of tools and is offered a skip.</summary>
internal sealed class WaterLargestTour : ITour
{
    public string Name => "water-largest";

    public void Prepare()
    {
        WaterPlayer.StartAt(GameParams._MaxLv);
        // One tool is left for the add button, so the first tap in Walk uses it up and the second
        // finds none.
        Store.SetInt(GameParams.BackKey, 0);
        Store.SetInt(GameParams.AddKey, 1);
    }

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        WaterPlayer.Enter(game);
        game.WaitForAds();
        // Spends the whole balance, so the player has no coins to fall back on when the tools are
        // gone.
        Msg.UseCoin(Msg.GetCoins());
        GameParams._WaterRestartNum = 2;
        Msg.Send(MsgID.WaterRestart);
        game.Tap("WaterGameWnd/_AddBtn");
        game.Run(1);
        game.Tap("WaterGameWnd/_AddBtn");
        game.Run(0.3);
        shoot("extra-bottle");
    }
}

/// <summary>A ranked water sort player, who passes a rival and then gets stuck.</summary>
internal sealed class WaterRivalTour : ITour
{
    /// <summary>
    /// Pairs of bottles, from and to, counted from 0. Walk starts at level 29 and passes it, so
    /// these are poured on level 30. They fit only that level's layout: if it changes, they no
    /// longer lead to the dead end.
    /// </summary>
    private static readonly WaterMove[] DeadEndOfLevel30 =
        [new(0, 6), new(4, 7), new(5, 6), new(5, 0), new(5, 7), new(5, 4), new(1, 5)];

    public string Name => "water-rival";

    public void Prepare() => WaterPlayer.StartAt(29, rivals: [120, 29]);

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        WaterPlayer player = WaterPlayer.Enter(game);
        player.PassLevel();
        game.Run(0.6);
        shoot("passed");

        foreach ((int from, int to) in DeadEndOfLevel30)
        {
            player.Pour(from, to);
            player.Settle();
        }

        game.Run(1.5);
        shoot("stuck");
    }
}

/// <summary>Each water sort bottle before its background, pouring to the right and to the left.</summary>
internal sealed class WaterSkinsTour : ITour
{
    public string Name => "water-skin";

    public void Prepare() => WaterPlayer.StartAt(14);

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        WaterPlayer player = WaterPlayer.Enter(game);
        for (int skin = 0; skin < BottleThemeData.Count; skin++)
        {
            BottleThemeData.SetBottleStatus(skin);
            BgThemeData.SetBgStatus(skin);
            // Comes after both settings and undoes the pours of the skin before, so the same three
            // fixed pours fit each skin. The one from 0 to 6 leans right and the one from 3 to 0
            // leans left.
            Msg.Send(MsgID.WaterRestart);

            player.Pour(0, 6);
            game.Run(0.65);
            shoot($"{skin}-right");
            player.Settle();
            player.Pour(3, 5);
            player.Settle();
            player.Pour(3, 0);
            game.Run(0.6);
            shoot($"{skin}-left");
        }
    }
}
