namespace Pomelu.Engine;

/// <summary>A component of a <see cref="SceneObject"/>: code that the engine calls at the turning points of a launch.</summary>
public abstract class Behaviour
{
    public SceneObject Owner { get; internal set; } = null!;

    internal bool Started { get; set; }

    /// <summary>Whether <see cref="OnFrame"/> is also called while the runtime is paused.</summary>
    protected internal virtual bool RunsWhilePaused => false;

    /// <summary>Runs inside the call that adds the behaviour to its object.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Runs once, before the behaviour's first frame.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnPresence(bool present) { }

    protected internal virtual void OnPause(bool paused) { }

    /// <summary>Runs at an orderly exit, before the store is written for the last time.</summary>
    protected internal virtual void OnQuit() { }
}
