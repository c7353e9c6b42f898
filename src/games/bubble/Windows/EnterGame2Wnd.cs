namespace QuilloLevel;

/// <summary>The window before a level once medals are in play: it shows the win streak instead of the stars.</summary>
internal sealed class EnterGame2Wnd() : EnterGameWnd("EnterGame2Wnd")
{
    private readonly EnterTipWnd _EnterTipWnd = new();

    protected override void ShowProgress(int level)
    {
        _Wnd.Child<Component>("_Bar").Controller("_Status").Page = GameParams._ComboWin;
        for (int medal = 1; medal <= GameParams._ComboWin; medal++) _Wnd.Child<Button>($"item{medal}").Selected = true;
    }

    protected override void OnOpen()
    {
        _Wnd.Child("wenhaoBtn").OnClick(_EnterTipWnd.Open);
        base.OnOpen();
    }
}
