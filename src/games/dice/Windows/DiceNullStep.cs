namespace Dice;

/// <summary>The notice that no move is left. The block puzzle shows it too.</summary>
internal sealed class DiceNullStep : UIBase
{
    private Action? _Cb;

    public override string _PkgName => "Game";

    public override string _WndName => "NullStep";

    /// <summary>Shows a text until a tap or for so many seconds, and then calls back.</summary>
    public void SetValue(string key, int seconds, Action? callback)
    {
        Tween.After(seconds, Close).For(_Wnd);
        _Cb = callback;
        _Wnd.Child("_Title")._MText = key;
        Msg.PlaySound("骰子-游戏失败");
    }

    protected override void OnOpen()
    {
        _Wnd.OnClick(Close);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        _Cb?.Invoke();
    }
}
