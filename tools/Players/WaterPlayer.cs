using WaterSort;

namespace Pomelu.Tools;

/// <summary>Plays water sort by tapping the bottles, with the solver's moves.</summary>
internal sealed class WaterPlayer(HeadlessHost game)
{
    public const int LobbyEntry = 3;

    private readonly Queue<WaterMove> _plan = [];
    private string _plannedFor = "";

    public static IReadOnlyList<DefineUI> Bottles => Window._DefinePanel.Views;

    public static bool IsBusy => Window._DefinePanel._HavePoureding;

    /// <summary>The model's bottles as a level row would write them.</summary>
    public static string Position => string.Join('|', Slots.Select(slots => string.Join(',', slots)));

    /// <summary>The game window, which must be on top.</summary>
    private static GameWnd Window => (GameWnd)UIRoot.inst.GetLast()!;

    private static IEnumerable<int[]> Slots =>
        Enumerable.Range(0, Window._listen.Position._Count).Select(i => Window._listen.Position[i]._Waters);

    private bool IsOnTop => UIRoot.inst.GetLast() is GameWnd && game.CanTap("WaterGameWnd/root");

    /// <summary>Saves a game that stands at a level, past the tutorial. To be called before the launch.</summary>
    public static void StartAt(int level)
    {
        Store.SetInt(GameParams.LevelKey, level);
        Store.SetInt(Guide._Key, 1);
    }

    /// <summary>The same, with the player's last win and the levels of some rivals on the leaderboard.</summary>
    public static void StartAt(int level, int[] rivals)
    {
        StartAt(level);
        IEnumerable<string> rows = rivals.Select((best, i) => $"Rival {i}\t{best}")
            .Append($"{Runtime.Device.UserName}\t{level - 1}");
        new DataFile(AppSettings.LeaderboardFile).Write(
            string.Concat(rows.Select(row => $"{LeaderboardIds.WaterSort}\t{row}\n")));
    }

    /// <summary>Goes from the splash to the first frame of play.</summary>
    public static WaterPlayer Enter(HeadlessHost game)
    {
        var player = new WaterPlayer(game);
        game.EnterGame(LobbyEntry);
        game.RunUntil(() => player.IsOnTop);
        return player;
    }

    public void Tap(int bottle) => game.Tap(Bottles[bottle]._Box.GlobalCenter);

    /// <summary>Starts a pour, and doesn't wait for it.</summary>
    public void Pour(int from, int to)
    {
        Node target = Bottles[to]._Box;
        Tap(from);
        game.Tap(target.GlobalCenter);
    }

    public void Settle() => game.RunUntil(() => !IsBusy);

    /// <summary>Starts the next pour towards a win, if the bottles are on top, at rest and not yet sorted.</summary>
    public bool TryMove()
    {
        if (!IsOnTop || IsBusy) return false;

        if (Window._DefinePanel._Select is { } lifted)
        {
            game.Tap(lifted._Box.GlobalCenter);
            return false;
        }

        if (_plannedFor != Position)
        {
            _plannedFor = Position;
            _plan.Clear();
            foreach (WaterMove planned in WaterSolver.Solve(Slots)?.Moves ?? []) _plan.Enqueue(planned);
        }

        if (!_plan.TryDequeue(out WaterMove move)) return false;

        // In the tutorial these taps mean the forced bottles, so the plan holds only if the pour was the one intended.
        (DefineUI source, DefineUI target) = (Bottles[move.From], Bottles[move.To]);
        Pour(move.From, move.To);
        _plannedFor = IsOnTop && source._Poureding < 0 && target._Poureding > 0 ? Position : "";
        return true;
    }

    /// <summary>Plays the level to the end of its last pour.</summary>
    public void Solve()
    {
        while (TryMove()) Settle();
    }

    /// <summary>Plays on to the coin wheel, and waits out the gift that a new player level puts over it.</summary>
    public void Win()
    {
        Solve();
        game.RunUntil(() => game.IsShown("GameOverWnd"));
        game.Run(0.6);
        game.RunUntil(() => !game.IsShown("LevelTipWnd"));
    }

    /// <summary>Wins the level, declines the prize, and waits for the next level.</summary>
    public void PassLevel()
    {
        Win();
        game.Tap("GameOverWnd/_NoThinkBtn");
        game.RunUntil(() => !game.IsShown("GameOverWnd"));
        if (game.IsAdShowing) game.CloseAd();
    }
}
