/*
 * Blocks input on opening and lets a click close the window after one second; left alone, it
 * closes by itself after three.
 */
namespace Falling;

/// <summary>The celebration of a new best, in the middle of a game.</summary>
internal sealed class FallingNewScore : NewBestWnd
{
    private const float LockSeconds = 1;
    private const float LifeSeconds = 3;

    protected override int BestScore => ZiravodParam._MaxScore;

    protected override void OnOpen()
    {
        UIGraphMgr.SetStarGraph(_Wnd.Child<Component>("_Panel"));
        DisTouch();
        StaticTool.Vectory();
        Msg.PlaySound("通用-结束后有新记录");
        Tween.After(LockSeconds, AllowClosing).For(_Wnd);
        // Counted from opening, as the lock is, so clicks can close it only during the last two
        // seconds.
        Tween.After(LifeSeconds, Close).For(_Wnd);
        base.OnOpen();
    }

    private void AllowClosing()
    {
        CanTouch();
        _Wnd.OnClick(Close);
    }
}
