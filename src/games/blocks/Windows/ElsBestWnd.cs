namespace ELS;

/// <summary>The celebration of a new best score, during a game or at its end.</summary>
internal sealed class ElsBestWnd : NewBestWnd
{
    private const float ConfettiDelaySeconds = 0.5f;

    private Action? _Act;
    private SuiPian? _SuiPian;

    protected override int BestScore => Msg.Send(MsgID.ElsMaxScore)?._I ?? 0;

    /// <summary>Sets what runs when the window has closed.</summary>
    public void Show(Action act) => _Act = act;

    protected override void OnOpen()
    {
        _SuiPian = SuiPian.Get();
        Tween.After(ConfettiDelaySeconds, FireConfetti).For(_Wnd);
        Msg.PlaySound("通用-结束后有新记录");
        UIGraphMgr.SetStarGraph(_Wnd.Child<Component>("_Panel"));
        base.OnOpen();
    }

    protected override void OnOpened() => _Wnd.OnClick(Close);

    protected override void OnClose()
    {
        (Action? act, _Act) = (_Act, null);
        act?.Invoke();
        PoolsMgr.Reset(_SuiPian);
        base.OnClose();
    }

    private static void FireConfetti()
    {
        Victory_Right.Get(new Vector2(Stage.Width, -Stage.Center.Y), 1, 1);
        Victory_Left.Get(new Vector2(0, -Stage.Center.Y), 1, 1);
    }
}
