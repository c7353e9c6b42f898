using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>Runs the engine without a window, on a stepped clock. It draws only when asked for a picture.</summary>
public class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>How long a tap waits for its node to show and be uncovered.</summary>
    private const float TapPatienceSeconds = 5;

    public HeadlessHost(HeadlessOptions options)
    {
        Calendar = new SteppedCalendar(options.StartTime);
        Device = new RecordingDevice(options.Locale);
        Log.Written += Record;
        Runtime.Start(new Platform
        {
            Calendar = Calendar,
            Seed = options.Seed,
            ContentFolder = options.ContentFolder ?? Resources.LocateContent(),
            DataFolder = options.DataFolder,
            Audio = Audio,
            Device = Device,
            Wake = () => _isWoken = true,
        });
    }

    /// <summary>Lends only the finger and the waiting to a launch that another host has started.</summary>
    protected HeadlessHost()
    {
        Calendar = new SteppedCalendar(default);
        Device = new RecordingDevice("");
        Log.Written += Record;
    }

    /// <summary>The seconds that a step covers. Longer frames get through a long run sooner.</summary>
    public double FrameLength { get; set; } = FrameSeconds;

    /// <summary>
    /// Whether it steps as a window does that waits while nothing moves: a step before the game is due runs no frame, a touch
    /// or a wake ends the wait, and the frames that the wait put off are made up for first.
    /// </summary>
    public bool WaitsWhileStill { get; set; }

    /// <summary>How many steps have run the game: all of them, unless it <see cref="WaitsWhileStill"/>.</summary>
    public long Wakes { get; private set; }

    public SteppedCalendar Calendar { get; }

    private double _waited;
    private volatile bool _isWoken;

    public RecordingAudio Audio { get; } = new();

    public RecordingDevice Device { get; }

    /// <summary>The errors and exceptions that were logged. Whoever expects one takes it out.</summary>
    public List<LogEntry> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) RunFrame();
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength - 1e-6));

    /// <summary>Steps until a condition holds, and throws when it still doesn't after so many seconds.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double waited = 0; !condition(); waited += FrameLength)
        {
            if (waited >= timeoutSeconds) throw Failure($"Waited {timeoutSeconds} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>
    /// The shown node at a path such as "MainWnd/_List/0". Each name is looked for anywhere below the one before, top-most
    /// first; a number after a list is that item.
    /// </summary>
    public Node? Find(string path) => Shown(path);

    /// <inheritdoc cref="Find"/>
    public static Node? Shown(string path)
    {
        string[] names = path.Split('/');
        return Follow(Stage.Overlay, names) ?? Follow(Stage.Root, names);
    }

    /// <summary>The node at a path, if a touch at its middle would reach it now: what <see cref="Tap(string)"/> waits for.</summary>
    public static Node? Tappable(string path) => Shown(path) is { } node && Reaches(node) ? node : null;

    public T Get<T>(string path) where T : Node => Find(path) as T ?? throw Failure($"No {typeof(T).Name} shows at \"{path}\".");

    public bool IsShown(string path) => Find(path) is not null;

    public string TextOf(string path) => Get<Node>(path).Text;

    /// <summary>Whether a touch at the middle of the node would reach it, or for a passive node, whatever holds it.</summary>
    public bool CanTap(string path) => Tappable(path) is not null;

    /// <summary>
    /// Taps the middle of a node as soon as a finger can reach it, and throws when none can. Like a player's, the tap is no
    /// second click of the last: it waits until a press there would reach the node.
    /// </summary>
    public void Tap(string path)
    {
        RunUntil(() => CanTap(path) && !Input.IsStraySecondClick(Get<Node>(path).GlobalCenter), TapPatienceSeconds,
            $"\"{path}\" to show and be uncovered");
        Tap(Get<Node>(path).GlobalCenter);
    }

    /// <inheritdoc cref="Tap(string)"/>
    public void Tap(Node node)
    {
        RunUntil(() => Reaches(node) && !Input.IsStraySecondClick(node.GlobalCenter), TapPatienceSeconds,
            $"\"{node.Name}\" to show and be uncovered");
        Tap(node.GlobalCenter);
    }

    public void Tap(Vector2 point)
    {
        Touching();
        Input.Press(point);
        Input.Lift(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.25)
    {
        Press(from);
        MoveTo(to, seconds);
        Lift();
    }

    public void Press(Vector2 point)
    {
        Touching();
        Input.Press(point);
        Step();
    }

    /// <summary>Moves the finger in a straight line, a frame at a time.</summary>
    public void MoveTo(Vector2 point, double seconds = 0.25)
    {
        Vector2 start = Input.Position;
        int frames = Math.Max(1, (int)Math.Round(seconds / FrameLength));
        for (int i = 1; i <= frames; i++)
        {
            Touching();
            Input.Move(Vector2.Lerp(start, point, (float)i / frames));
            Step();
        }
    }

    public void Lift()
    {
        Touching();
        Input.Lift(Input.Position);
        Step();
    }

    /// <summary>Ends the touch as one that came to nothing, as a button let go outside the window does.</summary>
    public void CancelTouch()
    {
        Touching();
        Input.Cancel();
        Step();
    }

    /// <summary>Draws the present frame.</summary>
    public SKImage Capture(float pixelScale = 1)
    {
        var info = new SKImageInfo((int)(Stage.Width * pixelScale), (int)(Stage.Height * pixelScale), SKColorType.Rgba8888);
        using var surface = SKSurface.Create(info);
        Stage.Draw(surface.Canvas, pixelScale);
        return surface.Snapshot();
    }

    public void SavePng(string file, float pixelScale = 1)
    {
        using SKImage image = Capture(pixelScale);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void ThrowIfErrors()
    {
        if (Errors.Count > 0) throw Failure("The log has errors.");
    }

    /// <summary>
    /// A stepped frame first waits for the work queued in the background, so that its answer comes in the frame after it was
    /// asked for whatever the machine's load, and a run replays alike.
    /// </summary>
    protected virtual void RunFrame()
    {
        Background.Finish();
        Calendar.Advance(TimeSpan.FromSeconds(FrameLength));
        if (!WaitsWhileStill)
        {
            Wakes++;
            Runtime.Frame(FrameLength);
            return;
        }

        _waited += FrameLength;
        if (!_isWoken && _waited < Runtime.SecondsUntilDue) return;
        EndWait();
    }

    /// <summary>From here to the end of the next frame, the game is at work and not its player.</summary>
    protected virtual void BeforeTouch() { }

    /// <summary>A touch wakes a host that waits, which first makes up for the frames that the wait put off.</summary>
    private void Touching()
    {
        BeforeTouch();
        if (!WaitsWhileStill) return;
        _waited = Runtime.CatchUp(_waited, FrameLength);
        _isWoken = true;
    }

    private void EndWait()
    {
        Wakes++;
        _isWoken = false;
        double seconds = Runtime.CatchUp(_waited, FrameLength);
        _waited = 0;
        Runtime.Frame(seconds);
    }

    private static Node? Follow(Node from, ReadOnlySpan<string> names)
    {
        if (!from.IsUnhidden) return null;
        if (names.IsEmpty) return from.IsShown ? from : null;
        if (from is not Component parent) return null;
        if (from is ListView list && int.TryParse(names[0], out int index))
            return list.ItemAt(index) is { } item ? Follow(item, names[1..]) : null;
        if (parent.Find(names[0]) is { } own && Follow(own, names[1..]) is { } direct && parent != Stage.Root) return direct;

        for (int i = parent.Children.Count - 1; i >= 0; i--)
        {
            Node child = parent.Children[i];
            if (((child.Name == names[0] ? Follow(child, names[1..]) : null) ?? Follow(child, names)) is { } found) return found;
        }

        return null;
    }

    private static bool Reaches(Node node) =>
        node.IsShown && Input.NodeAt(node.GlobalCenter) is { } hit && (hit.IsWithin(node) || (!node.CatchesTouches && node.IsWithin(hit)));

    private void Record(LogEntry entry)
    {
        if (entry.Kind >= LogKind.Error) Errors.Add(entry);
    }

    private InvalidOperationException Failure(string what) =>
        new(string.Join('\n', Errors.Select(error => $"Logged: {error.Text}\n{error.StackTrace}").Prepend(what)));
}
