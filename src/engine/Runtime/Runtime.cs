using System.Collections.Concurrent;

namespace Pomelu.Engine;

/// <summary>One launch of the engine: a host starts it, steps it frame by frame and shuts it down.</summary>
public static class Runtime
{
    /// <summary>A longer frame, such as the one after a laptop wakes, reaches the game as this long.</summary>
    public const double MaxFrameSeconds = 0.1;

    /// <summary>
    /// The longest that a host waits while nothing moves. What game code counts in ticks of its own, without saying when it is
    /// due, happens on time in the frames that make up for the wait, and shows no later than this.
    /// </summary>
    public const double LongestWaitSeconds = 1;

    private static readonly ConcurrentQueue<Action> Posted = new();
    private static readonly ConcurrentQueue<Action> PostedThroughPause = new();
    private static Platform? _platform;
    private static double _dueWithin = double.PositiveInfinity;

    /// <summary>While true, what changes in a frame counts as a change of the next, the one that ends the wait.</summary>
    private static bool _isCatchingUp;

    public static Platform Platform => _platform ?? throw new InvalidOperationException("The engine has not been started.");

    public static IDevice Device => Platform.Device;

    public static string Version { get; } = typeof(Runtime).Assembly.GetName().Version!.ToString(3);

    /// <summary>Frames a second that the game asks for; 0 leaves the host to pick a slow, idle rate.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// While true the frame clock stands still, behaviours get no frames, posted answers wait, and only the stage's overlay
    /// moves and takes input.
    /// </summary>
    public static bool Paused
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Scene.Notify(behaviour => behaviour.OnPause(value));
        }
    }

    /// <summary>Whether the game is in view. A desktop host makes it false while the window is minimised or hidden.</summary>
    public static bool Present
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Scene.Notify(behaviour => behaviour.OnPresence(value));
        }
    } = true;

    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// After a frame: the seconds that may pass before the game has anything to do, unless input comes or another thread posts.
    /// It is 0 while anything moves or has just changed, and at most <see cref="LongestWaitSeconds"/>.
    /// </summary>
    public static double SecondsUntilDue { get; private set; }

    /// <exception cref="AlreadyRunningException">Another launch has the platform's data folder.</exception>
    public static void Start(Platform platform)
    {
        _platform = platform;
        Chance.Seed(platform.Seed);
        Store.Open(platform.DataFolder);
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last.</summary>
    public static void Frame(double seconds)
    {
        _dueWithin = double.PositiveInfinity;
        Time.Advance(seconds, Math.Min(seconds, MaxFrameSeconds), Paused);
        RunPosted();
        Scene.Update();
        Tween.StepAll();
        Stage.Update();
        Store.Commit();
        SecondsUntilDue = Due();

        // What changes between two frames, such as in answer to input, counts as a change of the next.
        if (!_isCatchingUp) Stage.HasChanged = false;
    }

    /// <summary>
    /// Runs the frames that a host put off while it waited for the game to be due, all but the last: frames of the host's
    /// length, as it would have run them, so that the manager's ticks, the timers and the counts of time come out the same.
    /// Returns the seconds left for the frame that takes the input which came meanwhile. A still frame costs a few
    /// microseconds.
    /// </summary>
    public static double CatchUp(double seconds, double frameSeconds)
    {
        _isCatchingUp = true;
        try
        {
            for (; seconds > frameSeconds * 1.5; seconds -= frameSeconds) Frame(frameSeconds);
        }
        finally
        {
            _isCatchingUp = false;
        }

        return seconds;
    }

    /// <summary>
    /// Has a host that waits while nothing moves run a frame within so many seconds: whatever counts time on its own says when
    /// it is next due. Called during a frame, for that frame.
    /// </summary>
    public static void WakeWithin(double seconds) => _dueWithin = Math.Min(_dueWithin, Math.Max(seconds, 0));

    /// <summary>Ends a host's wait for the next frame. May be called from any thread.</summary>
    public static void Wake() => _platform?.Wake?.Invoke();

    /// <summary>Runs an action on the main thread in a coming frame, in order. May be called from any thread.</summary>
    public static void Post(Action action)
    {
        Posted.Enqueue(action);
        Wake();
    }

    /// <summary>
    /// Like <see cref="Post"/>, but runs even while the game is paused: for an answer that only fills what a screen over the
    /// paused game shows, and posts anything more for the game.
    /// </summary>
    internal static void PostThroughPause(Action action) => PostedThroughPause.Enqueue(action);

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// The orderly end of a launch: the game gets its last word, and everything it stored or handed to the background reaches
    /// the disk.
    /// </summary>
    public static void Shutdown()
    {
        Scene.Notify(behaviour => behaviour.OnQuit());
        Background.Finish();
        Store.Close();
    }

    private static double Due()
    {
        if (Stage.HasChanged || Scene.HasNewcomers || (!Posted.IsEmpty && !Paused)) return 0;
        return Math.Min(Math.Min(_dueWithin, LongestWaitSeconds), Math.Min(Tween.SecondsUntilDue(), Stage.SecondsUntilAnimates()));
    }

    private static void RunPosted()
    {
        for (int due = PostedThroughPause.Count; due > 0 && PostedThroughPause.TryDequeue(out Action? action); due--)
            Log.Guard(action);
        for (int due = Posted.Count; due > 0 && !Paused && Posted.TryDequeue(out Action? action); due--)
            Log.Guard(action);
    }
}
