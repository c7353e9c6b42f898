namespace ELS;

/// <summary>The view of the piece in one slot. Its origin is the middle of the piece.</summary>
internal sealed partial class ElsGroupUI(Component panelRoot, ElsPanelUI board, Shake praise)
{
    /// <summary>The scale of a piece at rest.</summary>
    private const float _SmaillSize = 0.45f;

    private const float SlideDistance = 800;
    private const float SlideSeconds = 0.3f;

    private const float RewardScale = 1.2f;
    private const float RewardResizeSeconds = 0.2f;
    private const float RewardTakeOffSeconds = 0.8f;
    private const float RewardFlightSeconds = 1;
    private const float RewardLightSeconds = 1.9f;

    private readonly Component _Root = new() { Name = "piece", Touchable = false };

    /// <summary>The piece's own cells.</summary>
    private readonly List<ElsUnitUI> _ContentUnits = [];

    private int _ColorIndex;

    /// <summary>Where the piece rests.</summary>
    private Vector2 _StartPos;

    public int _Solt { get; private set; }

    public StepChain _Offset { get; private set; } = null!;

    /// <summary>True while the slot has no piece to pick up: it was emptied, or its piece is landing or has landed.</summary>
    public bool _Release { get; private set; } = true;

    /// <summary>The anchor's top left corner, from the origin.</summary>
    private Vector2 _BigOffSetData => -_Offset.Center * ElsParams._Dis;

    /// <summary>Shows a new piece at a point, to which it slides from the right if <paramref name="isMoveEff"/>.</summary>
    public void Refash(int slot, ElsGroupBase piece, Vector2 xy, bool isMoveEff)
    {
        Reset();
        (_Solt, _ColorIndex, _Offset, _StartPos, _Release) = (slot, piece._ColorIndex, piece._OffSet, xy, false);

        // From the top down, so that a block covers the shadow of the one above it.
        foreach ((int x, int y) in _Offset.Cells.OrderBy(cell => (cell.Y, cell.X)))
        {
            ElsUnitUI cell = ElsUnitUI.Get(x, y, _Root, _BigOffSetData + new Vector2(x, y) * ElsParams._Dis, _ColorIndex);
            cell._Status = ElsStatus.FILL;
            _ContentUnits.Add(cell);
        }

        panelRoot.Add(_Root).Position = xy;
        _Root.SetScale(_SmaillSize);
        if (!isMoveEff) return;

        _Root.X += SlideDistance;
        _Root.TweenMove(xy, SlideSeconds);
    }

    /// <summary>Lets a continue's single cell shine where it has appeared, and then fly to its slot.</summary>
    public void ShowGroup(Vector2 xy)
    {
        _StartPos = xy;
        _Root.SetScale(1);
        Component cell = _ContentUnits[0].box;
        Component light = cell.Insert(0, Packages.Create("Game", "lightCom"));
        Msg.PlaySound("Vexa-3个方块出现");

        // All steps are the root's tweens, so that picking the cell up early brings them to their end.
        Tween.Value(1, RewardScale, RewardResizeSeconds, cell.SetScale).Eased(Ease.BackOut).For(_Root);
        _Root.TweenMove(xy, RewardFlightSeconds).Delayed(RewardTakeOffSeconds).Eased(Ease.BackIn)
            .Then(_Solt == 0 ? static () => Msg.PlaySound("Vexa-复活") : null);
        _Root.TweenScale(_SmaillSize, RewardResizeSeconds)
            .Delayed(RewardTakeOffSeconds + RewardFlightSeconds - RewardResizeSeconds);
        Tween.After(RewardLightSeconds, light.Dispose).For(_Root);
    }

    /// <summary>Makes the storage slot the piece's home.</summary>
    public void SwitchPos(Vector2 xy) => (_Solt, _StartPos) = (ElsAddOneCtrl.StorageSlot, xy);

    public void SetGray(bool isGray)
    {
        foreach (ElsUnitUI cell in _ContentUnits) cell._Gray = isGray;
    }

    /// <summary>Drops the piece.</summary>
    public void Reset()
    {
        _Root.KillTweens(complete: true);
        _Root.RemoveFromParent();
        foreach (ElsUnitUI cell in _ContentUnits) PoolsMgr.Reset(cell);
        _ContentUnits.Clear();
        _CtrlPanelUnit.Clear();
        _CanBomUnit.Clear();
        (_Release, _isHeld, _MinDisUnit, _BomLine) = (true, false, null, 0);
    }

    private Tween ScaleCells(float from, float to, float seconds) => Tween.Value(from, to, seconds, scale =>
    {
        foreach (ElsUnitUI cell in _ContentUnits) cell.box.SetScale(scale);
    }).For(_Root);
}
