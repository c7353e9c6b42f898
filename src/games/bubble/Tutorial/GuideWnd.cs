namespace QuilloLevel;

/// <summary>A lesson over the board. A tap anywhere ends it and does what it taught; the first one lets touches through instead.</summary>
internal sealed class GuideWnd() : BubbleGameWnd("GuideWnd")
{
    private Action? _Cb;

    private enum Lesson
    {
        Aiming,
        Swapping,
        Tool,
    }

    public void TeachAiming()
    {
        Open(Lesson.Aiming, null);
        _Wnd.Touchable = false;
        _Wnd.Child("_DescLabel")._MText = "滑动手指进行瞄准，松手进行发射！";
        _Wnd.Transition("slide").Play();
    }

    public void TeachSwapping(Action swap)
    {
        Open(Lesson.Swapping, swap);
        _Wnd.Child("_DescLabel")._MText = "点按第二个泡泡，交换位置！";
    }

    public void TeachTool(BubbleCard card, Action pick)
    {
        Open(Lesson.Tool, pick);
        ShowCard(card, "_ItemBtn");
        Msg.PlaySound("QLO-道具出场");
    }

    /// <summary>Closes without doing what the lesson taught.</summary>
    public void Dismiss()
    {
        _Cb = null;
        Close();
    }

    // The launcher takes no swap and no tool while its first balls slide in, so neither does the lesson.
    protected override void OnOpened() => _Wnd.OnClick(Close);

    protected override void OnClose()
    {
        base.OnClose();
        _Cb?.Invoke();
        Finger.Stop();
    }

    private void Open(Lesson lesson, Action? closed)
    {
        Open();
        _Cb = closed;
        _Wnd.Controller("_Model").Page = (int)lesson;
    }
}
