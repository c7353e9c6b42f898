using Pomelu.Desktop;

namespace Pomelu.Tools;

/// <summary>One sitting in a real window: the lobby's windows, then every game, round after round.</summary>
internal sealed class PlayTrial(DesktopHost window, TimedHost game)
{
    public const string Lobby = "MainWnd/_List/0";
    public const int BusyFrames = 200;
    public const int Rounds = 3;

    private const double PlaySeconds = 12;
    private const double LaterPlaySeconds = 2;
    private const double SettleSeconds = 4;
    private const double RestSeconds = 5;

    /// <summary>Three turns of the gift's wiggle, which comes every 4 s: a window of whole turns counts each part of one once.</summary>
    private const double GiftRestSeconds = 12;

    /// <summary>A player who has had no move for so long is looking at some window.</summary>
    private const double StuckSeconds = 3;

    private static readonly string[] WaysOn = ["_NoThinkBtn", "_PlayBtn", "_CloseBtn", "_RestartBtn", "_Replay", "HightScoreWnd"];
    private static readonly string[] WaysHome = ["_HomeBtn", "_Home", "_PauseBtn", "_Pause", .. WaysOn, "_BackBtn"];

    private static readonly (string Name, string Button)[] Windows =
    [
        ("shop", "_ShopBtn"), ("tasks", "_TaskBtn"), ("wheel", "_SpinBtn"), ("statistics", "_LogBtn"), ("settings", "_SettingBtn"),
    ];

    /// <summary>The lobby alone, with the playtime gift ready to claim: its badge moves now and then.</summary>
    /// <param name="host">A host on an empty data folder, not yet started.</param>
    public static void RunGift(DesktopHost host)
    {
        using DesktopHost window = host;
        window.Start(() =>
        {
            Store.SetInt("OnlineBtn", 0);
            Store.SetInt("OnlineBtnGuide", 1);
            MainScript.Launch();
        });
        var game = new TimedHost(window);
        game.EnterLobby();
        Trial.Report(Figure.GiftCpu, new PlayTrial(window, game).Rest(GiftRestSeconds).CpuPercent);
        game.ThrowIfErrors();
    }

    /// <param name="host">A host on an empty data folder, not yet started.</param>
    /// <param name="isRehearsal">Ends after the first round.</param>
    public static void Run(DesktopHost host, bool isRehearsal)
    {
        using DesktopHost window = host;
        window.Start(() =>
        {
            Chance.Seed(1);
            BenchGame.Prepare();
            MainScript.Launch();
        });
        window.Window.DropVsync();
        Trial.ReportRenderer(window.Window);
        var game = new TimedHost(window);
        var trial = new PlayTrial(window, game);
        trial.PlayFirstRound();
        if (!isRehearsal) trial.PlayOnAndRest();
        game.ThrowIfErrors();
    }

    private static void ReportOpening(string name, FrameCost[] frames) =>
        Trial.Report(Figure.Opening + name, frames.Max(frame => frame.Milliseconds));

    /// <summary>Reports the run of drawn frames that took longest.</summary>
    private static void ReportBusiest(string name, FrameCost[] frames)
    {
        FrameCost[] drawn = [.. frames.Where(frame => frame.WasDrawn)];
        if (drawn.Length < BusyFrames) throw new InvalidOperationException($"{name} drew only {drawn.Length} frames.");

        IEnumerable<FrameCost> busiest = Enumerable.Range(0, drawn.Length - BusyFrames + 1)
            .Select(first => drawn.Skip(first).Take(BusyFrames))
            .MaxBy(run => run.Sum(frame => frame.Milliseconds))!;
        foreach (FrameCost frame in busiest)
        {
            Trial.Report(Figure.BusyFrame + name, frame.Milliseconds);
            Trial.Report(Figure.BusyLogic + name, frame.LogicMilliseconds);
        }
    }

    private void PlayFirstRound()
    {
        game.EnterLobby();
        game.Run(SettleSeconds);
        foreach ((string name, string button) in Windows) Open(name, button);

        foreach (BenchGame each in BenchGame.All) Measure(each);
        ReportMemory();
    }

    private void PlayOnAndRest()
    {
        for (int round = 1; round < Rounds; round++)
        {
            foreach (BenchGame each in BenchGame.All)
            {
                Play(each.Enter(game), LaterPlaySeconds);
                GoHome();
            }

            ReportMemory();
        }

        (double lobbyCpu, _, double wakes) = Rest();
        Trial.Report(Figure.LobbyCpu, lobbyCpu);
        Trial.Report(Figure.LobbyWakes, wakes);
        game.Tap("MainWnd/_ShopBtn");
        (double cpuPercent, int frames, _) = Rest();
        Trial.Report(Figure.StillCpu, cpuPercent);
        Trial.Report(Figure.StillFrames, frames);
    }

    /// <summary>
    /// What the lobby holds once it has settled: the memory that the games used is given back on the first still frame, which
    /// a flight of coins or a countdown's last tick can put off.
    /// </summary>
    private void ReportMemory()
    {
        game.Run(SettleSeconds);
        Trial.Report(Figure.Memory, Trial.ResidentMegabytes());
    }

    private void Open(string name, string button)
    {
        ReportOpening(name, game.Record(() =>
        {
            game.Tap($"MainWnd/{button}");
            game.Run(1);
        }));
        GoHome();
    }

    private void Measure(BenchGame measured)
    {
        Func<bool> tryMove = null!;
        ReportOpening(measured.Name, game.Record(() =>
        {
            tryMove = measured.Enter(game);
            game.Run(1);
        }));

        Play(tryMove, LaterPlaySeconds);
        game.Run(SettleSeconds);

        // The time played is counted and saved once a minute, which can fall into only one of two seconds.
        Trial.Report(Figure.Allocation + measured.Name, Math.Min(MostAllocatedInASecond(), MostAllocatedInASecond()));

        ReportBusiest(measured.Name, game.Record(() => Play(tryMove, PlaySeconds)));
        GoHome();
    }

    private long MostAllocatedInASecond() => game.Record(() => game.Run(1)).Max(frame => frame.AllocatedBytes)
        ?? throw new InvalidOperationException("A collection paused every frame of a second.");

    /// <summary>Moves as fast as the game allows.</summary>
    private void Play(Func<bool> tryMove, double seconds)
    {
        double lastMove = Time.Real;
        for (double end = Time.Real + seconds; Time.Real < end; game.Step())
        {
            if (tryMove() || (Time.Real - lastMove > StuckSeconds && TapAny(WaysOn))) lastMove = Time.Real;
        }
    }

    private void GoHome()
    {
        const int MostTries = 40;
        for (int tries = 0; !game.CanTap(Lobby); tries++)
        {
            if (tries == MostTries) throw new InvalidOperationException($"No way leads home from {UIRoot.inst.GetLast()?._WndName}.");
            TapAny(WaysHome);
            game.Run(0.6);
        }
    }

    private bool TapAny(string[] buttons)
    {
        if (Array.Find(buttons, game.CanTap) is not { } button) return false;
        game.Tap(button);
        return true;
    }

    /// <summary>
    /// Leaves the game alone on the real clock. The processor time is that of all threads, as a share of one core; the wakes
    /// are those of the thread that runs the game, as the system counts them: each time it went to sleep and was woken.
    /// </summary>
    private (double CpuPercent, int DrawnFrames, double WakesPerSecond) Rest(double seconds = RestSeconds)
    {
        Wait(SettleSeconds);
        (TimeSpan cpu, long drawn, long wakes, double began) =
            (Environment.CpuUsage.TotalTime, RasterCache.Frame, Trial.Wakes(), Time.Real);
        Wait(seconds);
        double rested = Time.Real - began;
        return ((Environment.CpuUsage.TotalTime - cpu).TotalSeconds / rested * 100, (int)(RasterCache.Frame - drawn),
            (Trial.Wakes() - wakes) / rested);
    }

    private void Wait(double seconds)
    {
        window.Step();
        for (double end = Time.Real + seconds; Time.Real < end;) window.Step();
    }
}
