namespace JyCommon;

/// <summary>A short notice that a game is lost. It closes by itself.</summary>
public sealed class NoMoveWnd : UIBase
{
    private Action? _Cb;

    public override string _PkgName => "Game";

    public override string _WndName => "NoMoveWnd";

    /// <summary>Call it after opening: the title's key, what follows the notice, and how much of the dim shows.</summary>
    public void SetValue(string title, Action? callback, float alpha)
    {
        _Cb = callback;
        _Wnd.Child("_Title")._MText = title;
        _Wnd.Child("panel").Alpha = alpha;
    }

    protected override void OnOpen()
    {
        Msg.PlaySound("通用-失败");
        _Wnd.Transition("show").Play(Close);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        _Cb?.Invoke();
        base.OnClose();
    }
}
