namespace Dice;

/// <summary>A banner of praise that waits for a tap.</summary>
internal sealed class MaskWnd : UIBase
{
    public override string _PkgName => "Game";

    public override string _WndName => "_GoodWnd";

    /// <summary>Runs when the banner closes.</summary>
    public Action? _Cb { get; set; }

    protected override void OnOpen()
    {
        _Wnd.Child("n0/n1")._MText = "很好！";
        _Wnd.Child("n0/n2")._MText = "点击继续";
        _Wnd.OnClick(Close);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        _Cb?.Invoke();
    }
}
