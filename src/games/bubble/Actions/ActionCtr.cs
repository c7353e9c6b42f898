/*
 * Gives a bubble a single slot for its action: pushing a new one first hands the old one back to
 * its pool.
 */
namespace QuilloLevel;

/// <summary>Holds a bubble's one running action.</summary>
internal sealed class ActionCtr
{
    public ActionBase? _Action { get; private set; }

    public bool OnUpdate(int tick) => _Action?.OnUpdate(tick) ?? false;

    public void PushAction(ActionBase action)
    {
        Reset();
        _Action = action;
    }

    public void Reset()
    {
        PoolsMgr.Reset(_Action);
        _Action = null;
    }
}
