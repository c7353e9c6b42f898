namespace Falling;

/// <summary>
/// Shows a hint as a frame on the target and an arrow on the block, and gives one free to a beginner who is stuck.
/// </summary>
internal sealed class ZiravodHnit
{
    private const int IdleMs = 15000;
    private const int LastGameWithIdleHints = 4;

    /// <summary>The frame on the target.</summary>
    private readonly Component _Kuang;

    private UIGrid? _hinted;

    /// <summary>The milliseconds without a touch.</summary>
    private int _Infer;

    public ZiravodHnit(Component window)
    {
        _Kuang = window.Child<Component>("_Root/_RootDrag").Add(Packages.Create("Game", "_GridGuideKuang"));
        _Kuang.Visible = false;
        window.TouchBegan += _ => RestartIdleTime();
    }

    /// <summary>Whether a hint is showing.</summary>
    public bool _IsHnit => _hinted is not null;

    public void ShowHnit(int key, int column)
    {
        if (_IsHnit || !ZiraVodMgr._Data.TryGetValue(key, out GridData? data)) return;

        _Kuang.Width = data.Block.Width * ZiravodParam._Width;
        _Kuang.Position = ZiravodParam.CellAt(column, data.Block.Y);
        _Kuang.Visible = true;
        _hinted = data._UIGrid;
        _hinted?.SetEffect(column < data.Block.X ? HintArrow.Left : HintArrow.Right);
    }

    public void HideHnit()
    {
        RestartIdleTime();
        _Kuang.Visible = false;
        _hinted?.SetEffect(HintArrow.None);
        _hinted = null;
    }

    public void RestartIdleTime() => _Infer = 0;

    public void OnUpdate(int tick)
    {
        // A hint for a board that is moving, or lost, would point at blocks that are about to go.
        if (_IsHnit || !ZiravodParam._CAN_MOVE) return;

        _Infer += tick;
        if (_Infer <= IdleMs) return;

        RestartIdleTime();
        if (!ZiravodParam._IsGuide && ZiravodParam._Games <= LastGameWithIdleHints) HintStep.ShowHnit();
    }
}
