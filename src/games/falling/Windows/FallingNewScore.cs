namespace Falling;

/// <summary>The celebration of a new best, in the middle of a game.</summary>
internal sealed class FallingNewScore : UIBase
{
    private const float LockSeconds = 1;
    private const float LifeSeconds = 3;

    public override string _PkgName => "Game";

    public override string _WndName => "HightScoreWnd";

    protected override void OnOpen()
    {
        UIGraphMgr.SetStarGraph(_Wnd.Child<Component>("_Panel"));
        DisTouch();
        StaticTool.Vectory();
        Msg.PlaySound("通用-结束后有新记录");
        Tween.After(LockSeconds, AllowClosing).For(_Wnd);
        Tween.After(LifeSeconds, Close).For(_Wnd);
        base.OnOpen();
    }

    private void AllowClosing()
    {
        CanTouch();
        _Wnd.OnClick(Close);
    }
}
