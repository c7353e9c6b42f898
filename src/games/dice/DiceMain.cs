namespace Dice;

/// <summary>The play window. It is built once and only ever hidden, so the board in it outlasts a visit to the lobby.</summary>
internal sealed class DiceMain : UIBase
{
    public override string _PkgName => "Game";

    public override string _WndName => "DiceMain";

    /// <summary>Takes hints and effects, in stage coordinates. They stay below dialogs, and hide with the window.</summary>
    public static Component Surface { get; private set; } = null!;

    public DiceFactory _Factory { get; private set; } = null!;

    public DiceDragDrop _DragDrop { get; private set; } = null!;

    public DiceUI _DiceUI { get; private set; } = null!;

    public DiceGuide _Guide { get; private set; } = null!;

    public DiceCollect _Collect { get; private set; } = null!;

    /// <summary>Begins play on the board as it stands.</summary>
    public void Start()
    {
        GlobalData._Start = true;
        Msg.Send(MsgID.Play);
        if (!StaticTool._IsGuideA) Msg.Send(MsgID.DiceStartEffectWnd);
        _Factory.SetCurrent(animate: false);
        _Guide.Refresh();
        _DiceUI.Reset();
        _Collect.Reset();
    }

    /// <summary>Flies the current piece into the slot, and moves a lesson on.</summary>
    public void Reftesh()
    {
        _Factory.SetCurrent(animate: true);
        _Guide.Refresh();
    }

    public void HideSelf()
    {
        _Collect.HideHint();
        Hide();
    }

    public override bool OnUpdate(int tick)
    {
        _DragDrop.OnUpdate();
        _Collect.OnUpdate();
        return true;
    }

    public override void SetTheme(bool isOpen)
    {
        _Factory.SetCurrent(animate: false);
        foreach (UIDice die in DiceDataMgr._Datas.Values) die.SetValue(die._Key, die._ID, die._SUPER_TYPE);
        base.SetTheme(isOpen);
    }

    protected override void OnOpen()
    {
        Surface = _Wnd;
        _Factory = new DiceFactory(this);
        _DragDrop = new DiceDragDrop(this);
        _DiceUI = new DiceUI(this);
        _Guide = new DiceGuide(this);
        _Collect = new DiceCollect(this);
        base.OnOpen();
    }

    protected override void OnShow()
    {
        DiceHistory.LoadHistory();
        Start();
    }
}
