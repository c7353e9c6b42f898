namespace WaterSort;

/// <summary>The current position, and those before it for undoing.</summary>
internal sealed class WaterSortCtrl
{
    private readonly Stack<BottleGroup> _StepGroup = [];

    public BottleGroup _Group { get; private set; } = BottleGroup.Get();

    /// <summary>Starts a level. Nothing of an earlier attempt can be undone.</summary>
    public void SetData(Levels level)
    {
        Reset();
        _Group.SetData(level);
    }

    /// <summary>Records the move that the views have just made.</summary>
    public void SetData(IReadOnlyList<WaterLayers> views)
    {
        _StepGroup.Push(_Group.Copy());
        _Group.SetData(views);
    }

    /// <summary>Takes back one pour; false when there is none.</summary>
    public bool Back()
    {
        if (!_StepGroup.TryPop(out BottleGroup? before)) return false;
        PoolsMgr.Reset(_Group);
        _Group = before;
        return true;
    }

    public void Reset()
    {
        while (_StepGroup.TryPop(out BottleGroup? step)) PoolsMgr.Reset(step);
    }
}
