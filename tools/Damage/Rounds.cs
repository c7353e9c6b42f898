/*
 * Drives whole launches of the game in a temporary installation and reads the save back once the
 * launch has ended. PlayEverything makes a sound save by playing a few moves in each game;
 * OpenEverything starts from a given save and only opens things. Both go through Enter and Leave,
 * which tap buttons and step the game until the expected window is up, so each game must be left
 * before the next is entered from the lobby.
 */
namespace Pomelu.Tools;

/// <summary>Launches that go once round all five games, and give what is saved afterwards.</summary>
internal static class Rounds
{
    private const int MovesPerGame = 3;

    private static readonly string[] WayHome = ["TipCard/_CloseBtn", "PauseTipWnd/OKBtn", "BubbleWnd/_OkBtn", "_HomeBtn"];

    /// <summary>The save after a few moves in every game.</summary>
    public static Dictionary<string, object> PlayEverything()
    {
        using var installation = new Installation();
        installation.RunEngine(_ =>
        {
            Veteran.Save(seed: 2);
            // These go in after the veteran's save, so they win where both set a key, and before
            // Play, so that its launch starts from them.
            foreach ((string key, string text) in SavedKeys.RareTexts) Store.SetString(key, text);
        });
        installation.Play(game =>
        {
            game.EnterLobby();
            foreach ((int entry, Seat seat) in Seat.All(game, new Random(1)).Index())
            {
                Enter(game, entry, seat);
                for (int move = 0; move < MovesPerGame; move++) game.RunUntil(() => seat.TryMove(true));
                game.Run(1);
                game.RunUntil(() => seat.IsOnTop && seat.TakesMoves(), timeoutSeconds: 60);
                Leave(game);
            }
        });
        return SaveOf(installation);
    }

    /// <summary>The save after starting from another, and opening the lobby's pages and every game.</summary>
    /// <param name="lastGame">It isn't left again, since it may have gone back to its tutorial.</param>
    public static Dictionary<string, object> OpenEverything(Dictionary<string, object> save, int lastGame)
    {
        using var installation = new Installation();
        // The file is closed before Play begins, because a launch holds the save file itself.
        using (var file = new SaveFile(installation.Options.DataFolder)) file.Write(save);
        installation.Play(game =>
        {
            game.FrameLength = Runtime.MaxFrameSeconds;
            game.EnterLobby();
            foreach (string tab in new[] { "MainWnd/_TaskBtn", "TaskWnd/_ShopBtn", "ShopWnd/_HomeBtn" }) game.Tap(tab);

            Seat[] seats = Seat.All(game, new Random(1));
            // False sorts before true and the sort is stable, so lastGame comes last: 2 gives 0,
            // 1, 3, 4, 2, while -1 keeps the order 0 to 4.
            foreach (int entry in Enumerable.Range(0, seats.Length).OrderBy(entry => entry == lastGame))
            {
                Enter(game, entry, seats[entry]);
                if (entry != lastGame) Leave(game);
            }
        });

        return SaveOf(installation);
    }

    private static Dictionary<string, object> SaveOf(Installation installation)
    {
        using var file = new SaveFile(installation.Options.DataFolder);
        return file.Open();
    }

    private static void Enter(HeadlessHost game, int entry, Seat seat)
    {
        game.Tap($"MainWnd/_List/{entry}");
        // A spoiled save may open a game with another window over it; then it is enough that some
        // control can be reached.
        game.RunUntil(
            () => game.IsShown(seat.Window) && !game.IsShown("GameStart")
                && (seat.IsOnTop ? seat.TakesMoves() : Control.Reachable.Any()),
            timeoutSeconds: 60, $"{seat.Window} to open");
    }

    private static void Leave(HeadlessHost game)
    {
        Msg.Send(MsgID.Pause);
        // Each check taps at most one button, the first in WayHome's order that can be tapped,
        // then looks again after the game has moved on, until the lobby is on top.
        game.RunUntil(() =>
        {
            if (Seat.TopWindow?.Name == Seat.Lobby) return true;
            if (Array.Find(WayHome, game.CanTap) is { } button) game.Tap(button);
            return false;
        });
    }
}
