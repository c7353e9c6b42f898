namespace ELS;

// Picking a piece up, the preview of its drop, and what follows its release. Points are in the space of the board's parent.
internal sealed partial class ElsGroupUI
{
    /// <summary>The scale of each cell of a held piece.</summary>
    private const float _RunScale = 0.85f;

    private const float MoveSeconds = 0.1f;
    private const float SettleSeconds = 0.25f;
    private const float TapShakeAmplitude = 4;
    private const float TapShakeSeconds = 0.15f;

    /// <summary>
    /// A held piece floats this far above the pointer, which would hide it. No farther: over the board's last row the pointer
    /// must still be above the storage slot, which takes any piece that the pointer brings to it.
    /// </summary>
    public static readonly Vector2 _TouchOffSetY = new(0, -90);

    /// <summary>The board cells that the piece would take.</summary>
    private readonly List<ElsUnitUI> _CtrlPanelUnit = [];

    /// <summary>The cells of the lines that it would clear.</summary>
    private readonly List<ElsUnitUI> _CanBomUnit = [];

    private int _BomLine;

    /// <summary>The free cell nearest to the anchor at the last test.</summary>
    private ElsUnitUI? _MinDisUnit;

    /// <summary>Whether the piece was over the free storage slot at the last test.</summary>
    private bool _PushD;

    private Vector2 _TouchPos;
    private bool _isHeld;
    private bool _hasMoved;

    /// <summary>True from the drop on the board until the placement.</summary>
    public bool IsLanding => _Release && Confirmed;

    private bool Confirmed => _CtrlPanelUnit.Count > 0;

    /// <param name="pos">The finger.</param>
    /// <param name="onStore">Whether the finger is on the storage slot, which then takes the piece rather than the board.</param>
    public void OnMoveBegin(Vector2 pos, bool onStore)
    {
        (_TouchPos, _isHeld, _hasMoved) = (pos, true, false);
        _Root.KillTweens(complete: true);
        _Root.TweenMove(pos + _TouchOffSetY, MoveSeconds).Eased(Ease.Linear).Then(ShakeIfStill);
        ScaleCells(1, _RunScale, MoveSeconds).Eased(Ease.BackOut);
        _Root.SetScale(1);
        Msg.PlaySound("Vexa-点击方块");
        Check(pos, onStore);
    }

    /// <inheritdoc cref="OnMoveBegin"/>
    public void OnMoveUpdate(Vector2 pos, bool onStore)
    {
        if (!_isHeld || Vector2.Distance(pos, _TouchPos) < 1) return;

        _hasMoved = true;
        _Root.KillTweens(complete: true);
        _Root.Position = pos + _TouchOffSetY;
        Check(pos, onStore);
    }

    /// <summary>Places or parks the piece, or sends it home, as a touch that came to nothing always does.</summary>
    public void OnMoveEnd(bool isCancelled)
    {
        if (!_isHeld) return;
        _isHeld = false;
        _Root.KillTweens(complete: true);

        if (isCancelled)
        {
            _MinDisUnit = null;
            ClearConfirm();
        }
        else if (Confirmed)
        {
            Land();
            return;
        }
        else if (_PushD)
        {
            Park();
        }

        GoHome();
    }

    /// <summary>Skips what is left of a landing, so that the piece is placed now.</summary>
    public void FinishLanding()
    {
        while (IsLanding && _Root.IsTweening) _Root.KillTweens(complete: true);
    }

    private void ShakeIfStill()
    {
        if (_isHeld && !_hasMoved) _Root.Shake(TapShakeAmplitude, TapShakeSeconds);
    }

    /// <summary>
    /// Tests where the piece would go from where it is, and keeps it on top of what that shows. The slot takes the piece when the
    /// finger is on it, or when the piece is over it and has no place on the board.
    /// </summary>
    private void Check(Vector2 finger, bool onStore)
    {
        ElsUnitUI? nearest = onStore ? null : board.GetMinDis(_Root.Position + _BigOffSetData);
        if (nearest != _MinDisUnit)
        {
            _MinDisUnit = nearest;
            ClearConfirm();
            if (nearest is not null) Preview(nearest);
        }

        _PushD = Msg.Send(MsgVec2B.GetDPos, onStore ? finger : _Root.Position, Confirmed)?._B ?? false;
        _Root.BringToFront();
    }

    private void Preview(ElsUnitUI anchor)
    {
        board.SingleData(_Offset, anchor, _CtrlPanelUnit);
        if (!Confirmed) return;

        foreach (ElsUnitUI cell in _CtrlPanelUnit) cell.SetHighlight(_ColorIndex);
        _BomLine = board.GetBomBlock(_CanBomUnit);
        foreach (ElsUnitUI cell in _CanBomUnit) cell.SetReadyBom(true, _ColorIndex);
    }

    private void ClearConfirm()
    {
        foreach (ElsUnitUI cell in _CtrlPanelUnit) cell._Status = ElsStatus.NONE;
        board.Withdraw(_CanBomUnit);
        _CtrlPanelUnit.Clear();
        _CanBomUnit.Clear();
        _BomLine = 0;
    }

    private void Park()
    {
        if (Msg.GetCoins() < ElsParams._PushDCoin)
        {
            Msg.Send(MsgID.PlayNoCoin);
            return;
        }

        int from = _Solt;
        Msg.Send(MsgVexaGroupUI.SwitchBtm, this);
        Msg.Send(MsgInt2.SwitchButtom, from, _Solt);
        Msg.Send(MsgInt.RefashButtom, ElsAddOneCtrl.NoSlot);
        Msg.Send(MsgID.RefashVexaGroup);
    }

    private void GoHome()
    {
        _Root.TweenScale(_SmaillSize, MoveSeconds).Eased(Ease.Linear);
        ScaleCells(_RunScale, 1, MoveSeconds).Eased(Ease.Linear);
        _Root.TweenMove(_StartPos, MoveSeconds).Eased(Ease.Linear).Then(() => panelRoot.Insert(0, _Root));
        Msg.PlaySound("Vexa-松手方块滑下");
    }

    private void Land()
    {
        Msg.PlaySound("Vexa-方块落下");
        foreach (ElsUnitUI cell in _CtrlPanelUnit) cell._Ready2Fill = true;
        _Release = true;
        _Root.TweenMove(_MinDisUnit!.xy - _BigOffSetData, MoveSeconds).Eased(Ease.Linear).Then(Settle);
    }

    private void Settle() => ScaleCells(_RunScale, 1, SettleSeconds).Eased(Ease.BackOut).Then(GTouchRelease);

    /// <summary>The placement.</summary>
    private void GTouchRelease()
    {
        int bonus = ElsParams.LineBonus(_BomLine);
        if (_BomLine > 0) AnnounceLines(bonus);

        foreach (ElsUnitUI cell in _CtrlPanelUnit) (cell._Ready2Fill, cell._Status) = (false, ElsStatus.FILL);
        board.ClearLines(_CanBomUnit, _CtrlPanelUnit);
        Msg.Send(MsgInt3.ElsAddScore, _CtrlPanelUnit.Count, bonus, _BomLine);
        Reset();
        Msg.Send(MsgInt.RefashButtom, _Solt);
    }

    private void AnnounceLines(int bonus)
    {
        Msg.PlaySound("Vexa-方块消除");
        Msg.CompleteTask(TaskType.Bom_Block, _CanBomUnit.Count);
        praise.ShowBonus(_Root.Position, _BomLine, bonus);
    }
}
