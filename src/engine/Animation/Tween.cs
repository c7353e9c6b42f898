namespace Pomelu.Engine;

/// <summary>
/// A value on its way to a target, or a delayed call. It begins with the next step of the tweens, eases out quadratically
/// unless told otherwise, and ends without completing when its node is disposed.
/// </summary>
public sealed class Tween
{
    /// <summary>The repeat count of a tween that runs until it is killed.</summary>
    public const int Forever = -1;

    /// <summary>Keeps six frames of a sixtieth from falling short of a tenth of a second.</summary>
    private const double Tolerance = 1e-5;

    private static readonly List<Tween> Running = [];

    private readonly float _seconds;
    private readonly Vector2 _to;
    private readonly Action<Vector2>? _apply;
    private Func<Vector2>? _readStart;
    private Vector2 _from;
    private Ease _ease = Ease.QuadOut;
    private double _elapsed;
    private int _repeats;
    private bool _yoyo;
    private bool _begun;
    private Node? _node;
    private bool _killedWithNode;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Func<double, double>? _rest;

    private Tween(Vector2 from, Vector2 to, float seconds, Action<Vector2>? apply)
    {
        (_from, _to, _seconds, _apply) = (from, to, seconds, apply);
        Running.Add(this);
    }

    /// <summary>Whether the tween has yet to complete or be killed.</summary>
    public bool IsActive { get => field && _node is not { IsDisposed: true }; private set; } = true;

    /// <summary>How many tweens and delayed calls are under way.</summary>
    public static int ActiveCount => Running.Count;

    private double TotalSeconds => _repeats == Forever ? double.PositiveInfinity : _seconds * (_repeats + 1.0);

    /// <summary>A delayed call. Tie it to a node with <see cref="For"/> if it must not outlive one.</summary>
    public static Tween After(float seconds, Action? action) => new Tween(default, default, seconds, null).Then(action);

    public static Tween Value(float from, float to, float seconds, Action<float> apply) =>
        new(new Vector2(from), new Vector2(to), seconds, value => apply(value.X));

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> apply) => new(from, to, seconds, apply);

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Waits first. A tween of a node starts from the value that the node has after the wait.</summary>
    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <summary>Runs so many more times, or <see cref="Forever"/>; with <paramref name="yoyo"/>, every second run backwards.</summary>
    public Tween Repeated(int times, bool yoyo = false)
    {
        (_repeats, _yoyo) = (times, yoyo);
        return this;
    }

    /// <summary>Makes this one of a node's tweens: it ends with the node, and with the killing of the node's tweens.</summary>
    public Tween For(Node node)
    {
        (_node, _killedWithNode) = (node, true);
        return this;
    }

    public Tween OnStart(Action? action)
    {
        _onStart = action;
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        _onUpdate = action;
        return this;
    }

    /// <summary>Sets what runs when the tween completes.</summary>
    public Tween Then(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Ends the tween; with <paramref name="complete"/>, at its last value and with its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        IsActive = false;
        if (!complete) return;

        Begin();
        Show(_yoyo && _repeats % 2 == 1 ? 0 : 1);
        _onComplete?.Invoke();
    }

    internal static Tween Of(Node node, Channel channel, Vector2 to, float seconds) =>
        new Tween(default, to, seconds, value => channel.Set(node, value)) { _readStart = () => channel.Get(node) }.For(node);

    internal static void KillAll(Node node, bool complete)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].BelongsTo(node)) Running[i].Kill(complete);
        }
    }

    internal static bool AnyOf(Node node)
    {
        foreach (Tween tween in Running)
        {
            if (tween.IsActive && tween.BelongsTo(node)) return true;
        }

        return false;
    }

    /// <summary>The seconds until a tween or delayed call would show or do anything, if nothing else happens.</summary>
    internal static double SecondsUntilDue()
    {
        double due = double.PositiveInfinity;
        for (int i = 0; i < Running.Count; i++) due = Math.Min(due, Running[i].SecondsUntilStep());
        return due;
    }

    internal static void StepAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].IsActive) Log.Guard(static tween => tween.Step(), Running[i]);
        }

        Running.RemoveAll(static tween => !tween.IsActive);
    }

    /// <summary>Ends with a node, like <see cref="For"/>, but is the engine's own: killing the node's tweens spares it.</summary>
    internal Tween AlongWith(Node node)
    {
        _node = node;
        return this;
    }

    /// <summary>
    /// Says when a tween that may stand still for a while next shows something: from the seconds into its run, the seconds
    /// until then.
    /// </summary>
    internal Tween Resting(Func<double, double> secondsUntilChange)
    {
        _rest = secondsUntilChange;
        return this;
    }

    private bool BelongsTo(Node node) => _killedWithNode && _node == node;

    /// <summary>A delayed call does nothing until it is due, and a tween that rests nothing until it moves again.</summary>
    private double SecondsUntilStep()
    {
        if (!IsActive || !Stage.IsMoving(_node)) return double.PositiveInfinity;
        if (_elapsed < 0 || (!_begun && _onStart is not null)) return Math.Max(-_elapsed, 0);

        double toEnd = TotalSeconds - _elapsed;
        if (_apply is null && _onUpdate is null) return toEnd;
        return _rest is null || _seconds <= 0 ? 0 : Math.Min(toEnd, _rest(_elapsed % _seconds));
    }

    private void Step()
    {
        float delta = Stage.DeltaOf(_node);
        if (delta <= 0) return;

        _elapsed += delta;
        if (_elapsed < 0) return;
        if (_elapsed + Tolerance >= TotalSeconds)
        {
            Kill(complete: true);
            return;
        }

        Begin();
        double runs = _elapsed / _seconds;
        float within = (float)(runs % 1);
        if (IsActive) Show(_yoyo && (long)runs % 2 == 1 ? 1 - within : within);
    }

    private void Begin()
    {
        if (_begun) return;
        _begun = true;
        _onStart?.Invoke();
        _from = _readStart?.Invoke() ?? _from;
    }

    private void Show(float t)
    {
        _apply?.Invoke(t >= 1 ? _to : Vector2.Lerp(_from, _to, Easing.Apply(_ease, t)));
        _onUpdate?.Invoke();
    }
}
