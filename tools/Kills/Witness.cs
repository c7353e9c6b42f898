using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Pomelu.Tools;

/// <summary>
/// Sits in the real game, changes nothing, and tells on the standard output what the game loaded, what it would have to save from
/// frame to frame, each state that it stored with what that owed, and where a player might put the mouse next.
/// </summary>
internal sealed class Witness : Behaviour
{
    public const string Loaded = "loaded";
    public const string Changed = "changed";
    public const string Gesture = "gesture";
    public const string Owed = "owed";
    public const string Claimed = "claimed";
    public const string Spent = "spent";
    public const string Drilled = "drilled";
    public const string Stored = "stored";
    public const string LoadedState = "loaded state";

    /// <summary>Not a saved key: how many tasks the saved list has claimed.</summary>
    public const string ClaimedTasksKey = "claimed tasks";
    public const string Absent = "-";

    public const string TasksKey = "TaskDataMgr";

    private const double GestureSeconds = 0.3;

    /// <summary>How long a step of a drill may wait for its button before the drill is given up.</summary>
    private const double DrillPatienceSeconds = 20;

    /// <summary>How long a gesture of a drill has to show an effect before it is made again.</summary>
    private const double RetrySeconds = 3;

    /// <summary>How much more likely than a plain button the player is to press one that claims or buys.</summary>
    private const double ClaimAppeal = 200;

    private static string? _countedTasks;
    private static int _claimedTasks;

    private readonly Random _random = new();
    private readonly Claims _claims = new();
    private readonly Claims _storedClaims = new();

    /// <summary>The claims that frames booked, by key and new value, until a state of the store holds them.</summary>
    private readonly List<(string Key, object? Value)> _booked = [];
    private readonly Queue<DrillStep> _drill = new(Drill.Named?.Steps ?? []);
    private Dictionary<string, object> _told = WithClaimedTasks(new(Store.Values));
    private Dictionary<string, object> _stored = new(Store.Values);
    private double _nextGesture;
    private int _stepsTaken;
    private double _stepSince;

    /// <summary>The drill's last gesture, until it shows an effect.</summary>
    private DrillStep? _lastStep;

    private int _retries;
    private bool _struck;

    protected internal override bool RunsWhilePaused => true;

    protected internal override void OnCreate()
    {
        _stepSince = Time.Real;
        foreach ((string key, object value) in _told) Tell(Loaded, key, Digest(value));
        Tell(LoadedState, StateDigest(_stored));
    }

    /// <summary>
    /// Watches the end of every frame. By the first frame the cache of preferences is there, and flushes at the end of a frame
    /// before a witness that joins now looks.
    /// </summary>
    protected internal override void OnStart() => Store.Committing += () =>
    {
        TellProgress();
        TellStored();
    };

    protected internal override void OnFrame()
    {
        if (_drill.Count == 0 && _struck && _lastStep is not null) EndDrill(WitnessedLaunch.DrillDone);
        if (Time.Real < _nextGesture || Input.IsDown) return;
        if (_drill.Count > 0 || _lastStep is not null)
        {
            FollowDrill();
            return;
        }

        _nextGesture = Time.Real + GestureSeconds;
        if (Control.Reachable.ToArray() is [_, ..] controls) Suggest(_random.Pick(controls, Appeal));
    }

    /// <summary>Tells what the frame changed of the progress, with the claims and spendings that it made.</summary>
    private void TellProgress()
    {
        // All that a frame tells bears one time, so that what was owed after it goes with a save that holds its changes.
        long frame = Stopwatch.GetTimestamp();
        Dictionary<string, object> progress = Progress();
        foreach (string key in progress.Keys.Union(_told.Keys))
        {
            object? value = progress.GetValueOrDefault(key);
            if (!Equals(value, _told.GetValueOrDefault(key))) Tell(Changed, key, Digest(value), frame);
        }

        string owed = string.Join(';', _claims.Owed);
        (string[] claims, string? spending) = _claims.Take(_told, progress);
        _booked.AddRange(claims.Select(key => (key, progress.GetValueOrDefault(key))));
        if (claims is [_, ..]) Tell(Claimed, string.Join(',', claims), frame);
        if (spending is not null) Tell(Spent, spending, frame);
        if (string.Join(';', _claims.Owed) is var now && now != owed) Tell(Owed, now is "" ? Absent : now, frame);
        _told = progress;
        _struck |= claims is [_, ..] || spending is not null;
    }

    /// <summary>
    /// Takes the next step of the drill once it can be taken. A gesture that shows no effect, neither the next step nor, after the
    /// last one, a claim or a spending, is made again: a touch can come before a window takes touches. The drill is given up when
    /// it gets no further for long.
    /// </summary>
    private void FollowDrill()
    {
        _nextGesture = Time.Real + GestureSeconds;
        if (_drill.TryPeek(out DrillStep? next) && next() is { } gesture)
        {
            _drill.Dequeue();
            _stepsTaken++;
            (_lastStep, _stepSince, _retries) = (gesture is [] ? null : next, Time.Real, 1);
            if (gesture is [var from, var to]) TellGesture(from, to);
        }
        else if (Time.Real - _stepSince > DrillPatienceSeconds)
        {
            string step = _drill.Count > 0 ? $"at step {_stepsTaken + 1}" : "after the last step";
            EndDrill($"gave up {step} in {Seat.TopWindow?.Name ?? "an overlay"}");
        }
        else if (Time.Real - _stepSince > RetrySeconds * _retries && _lastStep?.Invoke() is [var from, var to])
        {
            _retries++;
            TellGesture(from, to);
        }
    }

    private void EndDrill(string how)
    {
        Tell(Drilled, how);
        _drill.Clear();
        _lastStep = null;
    }

    /// <summary>
    /// Tells a new state of the store as the frame ends, before it goes to the disk whole, and what it owes: the claims that the
    /// frames booked and that it holds without their payment, where a change went to the disk past the others of its frame.
    /// </summary>
    private void TellStored()
    {
        if (_stored.Count == Store.Values.Count && _stored.All(entry => Equals(Store.Values.GetValueOrDefault(entry.Key), entry.Value)))
            return;

        Dictionary<string, object> stored = new(Store.Values);
        _storedClaims.TakeLate(WithClaimedTasks(new(_stored)), WithClaimedTasks(new(stored)), (key, value) => _booked.Remove((key, value)));
        _stored = stored;
        Tell(Stored, StateDigest(stored), string.Join(';', _storedClaims.Owed) is { Length: > 0 } owed ? owed : Absent);
    }

    /// <summary>One digest of a whole state, whatever the order of its keys.</summary>
    private static string StateDigest(Dictionary<string, object> state) =>
        Digest(string.Concat(state.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}\0{entry.Value}\0")));

    /// <summary>The store, and on top of it all that is still on its way there.</summary>
    private static Dictionary<string, object> Progress()
    {
        Dictionary<string, object> progress = new(Store.Values);
        foreach ((string key, object? value) in PrefsMgr.Pending)
        {
            if (value is null) progress.Remove(key);
            else progress[key] = value;
        }

        if (Msg.Send(MsgID.TaskList) is MsgRstListTaskData tasks)
            progress[TasksKey] = JsonUtil.toJson(new Serialization<TaskData>(tasks._Result));
        return WithClaimedTasks(progress);
    }

    private static Dictionary<string, object> WithClaimedTasks(Dictionary<string, object> progress)
    {
        if (progress.GetValueOrDefault(TasksKey) is not string tasks) return progress;

        if (tasks != _countedTasks)
        {
            _countedTasks = tasks;
            _claimedTasks = JsonUtil.fromJson<Serialization<TaskData>>(tasks)?.target.Count(task => task._Claimed) ?? 0;
        }

        progress[ClaimedTasksKey] = _claimedTasks;
        return progress;
    }

    private static string Digest(object? value) =>
        value is null ? Absent : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{value}")));

    private static void Tell(params object[] fields) => Console.WriteLine(string.Join('\t', fields));

    /// <summary>Boards, the lobby's games and the buttons that claim or buy come first, so that a short launch gets to them.</summary>
    private static double Appeal(Control control) => control.Node switch
    {
        { Name: "OKBtn" or "_ExitBtn" } => 0,
        { Name: "_ClaimBtn" or "_LibaoBtn" or "_SpinBtn" or "_OnlineTimeBtn" or "_TaskBtn" or "_CollectBtn" } => ClaimAppeal,
        { Name: "_UseCoinBtn" or "_FreeBtn" or "_ContinueAdsBtn" or "_LookAdsBtn" or "_LookAds3" or "_StarBtn" } => ClaimAppeal,
        { Parent.Name: "_List" } or { Name: "_TouchPanel" or "_Blank" } => 20,
        Button => 1,
        _ => 4,
    };

    private void Suggest(Control control)
    {
        (Vector2 from, Vector2 to) = (control.Point, control.Point);
        if (!control.Node.IsClickable || control.Node is not Button && _random.OneIn(2) || control.Node.Draggable)
        {
            from = control.Node.LocalToGlobal(control.Node.Size * _random.Point() / Stage.Size);
            to = Vector2.Lerp(Stage.Center, _random.Point(), 0.7f);
        }

        TellGesture(from, to);
    }

    private static void TellGesture(Vector2 from, Vector2 to) =>
        Tell(Gesture, Seat.TopWindow?.Name ?? "an overlay", (int)from.X, (int)from.Y, (int)to.X, (int)to.Y);
}
