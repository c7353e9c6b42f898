namespace WaterSort;

/// <summary>The play screen. It is built afresh for every level, and has no transitions so that this takes no time.</summary>
internal sealed class GameWnd(GameEventListen controller) : UIBase
{
    /// <summary>The background package that was loaded last.</summary>
    private static string? OldKey;

    public override string _PkgName => "Game";

    public override string _WndName => "WaterGameWnd";

    public GameEventListen _listen => controller;

    public DefinePanel _DefinePanel { get; private set; } = null!;

    public OtherPanel _OtherPanel { get; private set; } = null!;

    public override void Close()
    {
        if (_Exist) _DefinePanel.Reset();
        base.Close();
    }

    public override bool OnUpdate(int tick)
    {
        _DefinePanel.OnUpdate(tick);
        return base.OnUpdate(tick);
    }

    /// <summary>The count on the undo button includes what the wallet would pay for.</summary>
    public override void RefashCoin(int value) => _OtherPanel.RefashToolNum();

    public void RefashBgTheme() => SetBgIcon();

    public void StopGuide()
    {
        Finger.Stop();
        _OtherPanel.SetTips("");
    }

    protected override void OnOpen()
    {
        _DefinePanel = new DefinePanel(this);
        _OtherPanel = new OtherPanel(this);
        base.OnOpen();
    }

    protected override void SetBgIcon()
    {
        string name = BgThemeData._BgThemeStr;
        if (OldKey is not null && OldKey != name) Packages.Remove("UI/" + OldKey);
        _BgIcon!.Icon = Packages.Address(name, name);
        OldKey = name;
    }
}
