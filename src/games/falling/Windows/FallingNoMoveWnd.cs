namespace Falling;

/// <summary>The notice that the stack has reached the top. It closes by itself.</summary>
internal sealed class FallingNoMoveWnd : UIBase
{
    /// <summary>The locale files have the two zero-width spaces too.</summary>
    public const string TitleKey = "没有方块\u200B\u200B可以移动！";

    private const float SoundDelaySeconds = 1;

    public override string _PkgName => "Game";

    public override string _WndName => "FallingNoMoveWnd";

    /// <summary>Runs once, when the notice has closed.</summary>
    public Action? _Cb { get; set; }

    protected override void OnOpen()
    {
        _Wnd.Child("_Title")._MText = TitleKey;
        _Wnd.Transition("show").Play(Close);
        Tween.After(SoundDelaySeconds, () => Msg.PlaySound("Vexa-方块无处可放")).For(_Wnd);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        Action? closed = _Cb;
        _Cb = null;
        closed?.Invoke();
    }
}
