namespace ELS;

/// <summary>One square of the board or of a piece, both its state and its look.</summary>
internal sealed class ElsUnitUI : Pooled
{
    private const float TargetAlpha = 0.6f;
    private const float BurstSecondsPerCell = 0.04f;
    private const int BurstLeadCells = 2;
    private const float SwellScale = 1.18f;
    private const float SwellSeconds = 0.07f;

    /// <summary>By colour.</summary>
    private static readonly Type[] Bursts =
        [typeof(Huang), typeof(Cheng), typeof(ZiBao), typeof(Lan), typeof(Lv), typeof(Fen), typeof(Hong), typeof(GuLan)];

    private readonly Controller _CtrlStatus;
    private readonly Controller _Color;
    private readonly Controller _TipsCtrl;
    private readonly Controller _GrayCtrl;
    private readonly Transition _TipsTransition;

    /// <summary>What lies under a line preview.</summary>
    private ElsStatus _PreStatus;

    public ElsUnitUI()
    {
        box = Packages.Create("Game", "elsunit");
        (_CtrlStatus, _Color) = (box.Controller("Status"), box.Controller("color"));
        (_TipsCtrl, _GrayCtrl) = (box.Controller("Tips"), box.Controller("Gray"));
        _TipsTransition = box.Transition("show");
    }

    public Component box { get; }

    /// <summary>The column; in a piece, counted from its anchor.</summary>
    public int _X { get; private set; }

    /// <summary>The row; in a piece, counted from its anchor.</summary>
    public int _Y { get; private set; }

    /// <summary>The cell's own colour, which a line preview only covers. One that has no picture counts as the first.</summary>
    public int _ColorIndex
    {
        get;
        private set => _Color.Page = field = value < Bursts.Length ? value : 0;
    }

    /// <summary>The colour that shows.</summary>
    public int _Colored => _Color.Page;

    /// <summary>Whether a piece that is landing has taken the cell.</summary>
    public bool _Ready2Fill { get; set; }

    public ElsStatus _Status
    {
        get => (ElsStatus)_CtrlStatus.Page;
        set
        {
            _CtrlStatus.Page = (int)value;
            box.Alpha = value == ElsStatus.HIGHLIGHT ? TargetAlpha : 1;
            if (value == ElsStatus.FILL) _Tips = Tips.NONE;
        }
    }

    public Tips _Tips
    {
        get => (Tips)_TipsCtrl.Page;
        set
        {
            _TipsCtrl.Page = (int)value;
            if (value == Tips.NONE) _TipsTransition.Stop();
            else if (!_TipsTransition.IsPlaying) _TipsTransition.Play();
        }
    }

    public bool _Gray { get => _GrayCtrl.On; set => _GrayCtrl.On = value; }

    /// <summary>Whether a piece may go here.</summary>
    public bool _CanPush => !_Ready2Fill && Landed == ElsStatus.NONE;

    /// <summary>The top left corner in the parent.</summary>
    public Vector2 xy => box.Position;

    /// <summary>The middle on the stage.</summary>
    public Vector2 _GlobalXY => box.GlobalCenter;

    /// <summary>The state without the marks of a held piece.</summary>
    private ElsStatus Landed => _Status switch
    {
        ElsStatus.HIGHLIGHT => ElsStatus.NONE,
        ElsStatus.READY_BOM => _PreStatus,
        var status => status,
    };

    /// <summary>An empty cell from the pool.</summary>
    public static ElsUnitUI Get(int x, int y, Component root, Vector2 pos, int color)
    {
        ElsUnitUI cell = PoolsMgr.Get<ElsUnitUI>();
        (cell._X, cell._Y, cell._ColorIndex) = (x, y, color);
        root.Add(cell.box).Position = pos;
        return cell;
    }

    /// <summary>The cell's code in a save, which holds only blocks that have landed.</summary>
    public int GetKey() => ElsGroupBase.Pack(_ColorIndex, (int)Landed);

    public void SetStatus(ElsStatus status, int color) => (_Status, _ColorIndex) = (status, color);

    public void SetNone() => (_Status, _PreStatus, _Ready2Fill) = (ElsStatus.NONE, ElsStatus.NONE, false);

    public void SetHighlight(int color) => SetStatus(ElsStatus.HIGHLIGHT, color);

    /// <summary>Shows the cell as about to clear, in the held piece's colour, or takes that back.</summary>
    public void SetReadyBom(bool bom, int color = 0)
    {
        if (bom) _PreStatus = Landed;
        _Status = bom ? ElsStatus.READY_BOM : _PreStatus;
        _Color.Page = bom && color < Bursts.Length ? color : _ColorIndex;
    }

    public void SetGray(float seconds, bool isGray) => Tween.After(seconds, () => _Gray = isGray).For(box);

    /// <summary>
    /// Empties the cell at once. A copy stays in its place until the ripple of the clear has come so many cells far.
    /// </summary>
    public void BomBom(int distance)
    {
        ElsUnitUI copy = Get(_X, _Y, box.Parent!, xy, _Colored);
        copy._Status = _Status;
        SetNone();

        float seconds = (distance + BurstLeadCells) * BurstSecondsPerCell;
        copy.box.TweenScale(SwellScale, SwellSeconds).Delayed(seconds - SwellSeconds).Then(copy.Carsh);
    }

    public override void Reset()
    {
        box.KillTweens();
        box.RemoveFromParent();
        box.SetScale(1);
        (_Gray, _Tips) = (false, Tips.NONE);
        SetNone();
    }

    public override void Dispose() => box.Dispose();

    private void Carsh()
    {
        ((CrashBox)PoolsMgr.Get(Bursts[_Colored])).SetValue(_GlobalXY, ElsPanelUI._UI.Bursts);
        PoolsMgr.Reset(this);
    }
}
