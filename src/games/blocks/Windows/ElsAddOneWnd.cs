using static ELS.ElsAddOneCtrl;

namespace ELS;

/// <summary>The screen of the block puzzle: it holds the board and the views of the pieces, and hands touches to them.</summary>
internal sealed partial class ElsAddOneWnd : UIBase
{
    /// <summary>The views by slot.</summary>
    private ElsGroupUI[] _Groups = [];

    /// <summary>The slots' anchors.</summary>
    private Node[] r = [];

    private Component _GamePanel = null!;
    private Node _TouchPanel = null!;
    private Shake _Shake = null!;
    private One3Box _One3Box = null!;

    /// <summary>The slot that the present touch has picked.</summary>
    private int _SelectIndex = NoSlot;

    public override string _PkgName => "Game";

    public override string _WndName => "VexaAddOneWnd";

    public ElsPanelUI _PanelUI { get; private set; } = null!;

    public OtherPanel _OtherPanel { get; private set; } = null!;

    public Tools_AddTile _ToolsPanel { get; private set; } = null!;

    /// <summary>The middle of a slot on the stage.</summary>
    public Vector2 SlotCenter(int slot) => r[slot].GlobalCenter;

    public void SetScore(int score, int best)
    {
        _OtherPanel.SetMaxValue(best);
        _OtherPanel.SetValue(score);
    }

    public void PlayEffect(int lines) => _Shake.PlayEffect(lines);

    /// <summary>Slides in those pieces that have no view yet.</summary>
    public void RefashGroup(IReadOnlyList<ElsGroupBase?> pieces)
    {
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (pieces[slot] is { } piece && _Groups[slot]._Release)
                _Groups[slot].Refash(slot, piece, r[slot].Position, isMoveEff: true);
        }
    }

    /// <summary>Moves a view into the storage slot, whose own empty view takes its place.</summary>
    public void SwitchBtm(ElsGroupUI view)
    {
        (_Groups[view._Solt], _Groups[StorageSlot]) = (_Groups[StorageSlot], view);
        view.SwitchPos(r[StorageSlot].Position);
        _ToolsPanel.PlayAddTileCoin(-ElsParams._PushDCoin);
    }

    /// <summary>Whether a piece held at a point would be parked.</summary>
    public bool GetDPos(Vector2 pos, bool hasTarget) =>
        GetGroup(StorageSlot) is null && _ToolsPanel.GetDPos(pos, hasTarget, r[StorageSlot]);

    /// <summary>Hides the hint, and starts the idle time anew.</summary>
    public void SetTip()
    {
        _PanelUI.ResetTime();
        _PanelUI.ClearAllTips();
    }

    /// <summary>Marks the place of the first piece that fits, without waiting.</summary>
    public void ShowGuideTip() => _PanelUI.TimeUpdate(_Groups, isGuide: true);

    /// <summary>Empties the board and the views of the first so many slots.</summary>
    public void DataReset(bool guide, int slots)
    {
        isGuide = guide;
        _PanelUI.Reset();
        foreach (ElsGroupUI view in _Groups.Take(slots)) view.Reset();
    }

    public override bool OnUpdate(int tick)
    {
        if (!_Exist) return false;

        if (_NeedYindaoBox != NoSlot) PointAtStorage();
        _PanelUI.TimeUpdate(_Groups, isGuide: false);
        _OtherPanel.OnUpdate(tick);
        return true;
    }

    /// <summary>The views go down with the window, and their cells with them.</summary>
    public override void Close()
    {
        _Groups = [];
        base.Close();
    }

    protected override void OnOpen()
    {
        r = [_Wnd.Child("r0"), _Wnd.Child("r1"), _Wnd.Child("r2"), _Wnd.Child("r3")];
        _GamePanel = _Wnd.Child<Component>("_GamePanel");
        _PanelUI = new ElsPanelUI(_GamePanel, _Wnd.Child("_PanelImg").Position) { Bursts = _Wnd.Child<Component>("bursts") };
        (_OtherPanel, _ToolsPanel) = (new OtherPanel(_Wnd), new Tools_AddTile(_Wnd));
        (_Shake, _One3Box) = (new Shake(_Wnd), new One3Box(_Wnd));
        _Groups = Array.ConvertAll(r, _ => new ElsGroupUI(_GamePanel, _PanelUI, _Shake));
        (_IsGameOver, _NeedYindaoBox) = (false, NoSlot);

        _TouchPanel = _Wnd.Child("_TouchPanel");
        _TouchPanel.TouchBegan += OnTouchBegin;
        _TouchPanel.TouchMoved += OnTouchMove;
        _TouchPanel.TouchEnded += OnTouchEnd;
        _Wnd.TouchBegan += _ => FinishLandings();
        _CoinBtn!.OnClick(OnWallet);
        base.OnOpen();
    }

    /// <summary>The hand is above every window, and would go on sliding over the shop.</summary>
    private static void OnWallet()
    {
        Finger.Stop();
        OpenShop();
    }

    /// <summary>The view of a slot that has a piece to pick up.</summary>
    private ElsGroupUI? GetGroup(int slot) =>
        slot >= 0 && slot < _Groups.Length && !_Groups[slot]._Release ? _Groups[slot] : null;

    /// <summary>
    /// Any new touch first places a piece that is still landing. So two moves never overlap, and a game that the landing ends
    /// can't be paused or played on.
    /// </summary>
    private void FinishLandings()
    {
        foreach (ElsGroupUI view in _Groups) view.FinishLanding();
    }

    private void OnTouchBegin(TouchEvent touch)
    {
        FinishLandings();
        Vector2 point = _GamePanel.GlobalToLocal(touch.Position);
        _SelectIndex = Input.NodeAt(touch.Position) == _TouchPanel ? NearestPiece(point) : NoSlot;
        if (GetGroup(_SelectIndex) is not { } view) return;

        view.OnMoveBegin(point, StoreTakes(touch.Position));
        _PanelUI.OnlyOnce(view._Offset);
    }

    private void OnTouchMove(TouchEvent touch) =>
        GetGroup(_SelectIndex)?.OnMoveUpdate(_GamePanel.GlobalToLocal(touch.Position), StoreTakes(touch.Position));

    /// <summary>
    /// A finger on the open, empty storage slot means to park the piece, as the lesson's hand shows, though the piece floats over
    /// the board. A slot that can't take it leaves the board to the piece.
    /// </summary>
    private bool StoreTakes(Vector2 finger) =>
        GetGroup(StorageSlot) is null && _ToolsPanel.PushBlock != StorageMode.Locked && _ToolsPanel.Covers(finger);

    private void OnTouchEnd(TouchEvent touch)
    {
        GetGroup(_SelectIndex)?.OnMoveEnd(touch.IsCancelled);
        _ToolsPanel.PutLightOut();
    }

    private int NearestPiece(Vector2 point)
    {
        (int nearest, float least) = (NoSlot, r[0].Width);
        for (int slot = 0; slot < SlotCount; slot++)
        {
            float distance = Vector2.Distance(point, r[slot].Position);
            if (distance < least && GetGroup(slot) is not null) (nearest, least) = (slot, distance);
        }

        return nearest;
    }
}
