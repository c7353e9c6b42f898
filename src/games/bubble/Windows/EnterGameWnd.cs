/*
 * Shows a level's number and progress before play, and starts that level only if the player leaves
 * by the play button. SetValue stores the level for OnClose to send; ShowProgress is the step that
 * a subclass replaces.
 */
namespace QuilloLevel;

/// <summary>The window before a level, with the level's best stars.</summary>
internal class EnterGameWnd(string layout = "EnterGameWnd") : BubbleGameWnd(layout)
{
    private int _Lv;
    private bool _isEnterLv;

    protected override bool _CanCloseForBlank => false;

    public void SetValue(int level)
    {
        _Lv = level;
        SetTitleFormat("关卡{0}", level + 1);
        ShowProgress(level);
    }

    protected virtual void ShowProgress(int level)
    {
        for (int star = 1; star <= GameParams._LvMgr.GetStar(level); star++)
            _Wnd.Child<Component>($"_Star{star}").Transition("show").Play();
    }

    protected override void OnOpen()
    {
        // Cleared at each opening, so that an earlier press of play can't start a level when the
        // window is merely closed.
        _isEnterLv = false;
        _Wnd.Child("_PlayBtn").OnClick(() =>
        {
            _isEnterLv = true;
            Close();
        });
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (_isEnterLv) Msg.Send(MsgInt.OpenBubble, _Lv);
    }
}
