namespace QuilloLevel;

/// <summary>Something that happens to a bubble over time. Ticks are milliseconds, and may be 0.</summary>
internal abstract class ActionBase : Pooled, ITime
{
    protected BubbleUnitUI _Bubble { get; private set; } = null!;

    protected GameCtrl _GameCtrl => _Bubble._GameCtrl;

    /// <summary>True in the tick in which the action has given its bubble back to the pool.</summary>
    public abstract bool OnUpdate(int tick);

    /// <summary>Takes an action from its pool and makes it the bubble's, in place of the last.</summary>
    protected static T Begin<T>(BubbleUnitUI bubble) where T : ActionBase, new()
    {
        T action = PoolsMgr.Get<T>();
        action._Bubble = bubble;
        bubble._ActionCtr.PushAction(action);
        return action;
    }

    protected bool ReleaseBubble()
    {
        BubblePools.Release(_Bubble);
        return true;
    }
}
