namespace QuilloLevel;

/// <summary>The banner with which play begins. It takes no touches, and closes by itself.</summary>
internal sealed class ReadGoWnd() : BubbleGameWnd("ReadyGoWnd")
{
    public void Open(string title)
    {
        Open();
        _Wnd.Touchable = false;
        _Wnd.Child("banner/_Title")._MText = title;
        _Wnd.Transition("show").Play(Close);
    }
}
