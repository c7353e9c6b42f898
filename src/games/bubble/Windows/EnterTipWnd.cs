namespace QuilloLevel;

/// <summary>Explains the medals, and marks the one that the player holds.</summary>
internal sealed class EnterTipWnd() : BubbleGameWnd("EnterTipWnd")
{
    public override void ChangeLge() => SetTitle("提示[大]");

    protected override void OnOpen()
    {
        if (GameParams._ComboWin > 0) _Wnd.Child<Component>($"item{GameParams._ComboWin}").Controller("select").On = true;
        base.OnOpen();
    }
}
