namespace Dice;

/// <summary>The celebration of a new best, above the result.</summary>
internal sealed class DiceHighScore : NewBestWnd
{
    protected override int BestScore => GlobalData._HigthScore;

    protected override void OnOpen()
    {
        Msg.PlaySound("通用-结束后有新记录");
        UIGraphMgr.SetStarGraph(_Wnd.Child<Component>("_Panel"));
        GlobalData.Vectory();
        base.OnOpen();
    }

    protected override void OnOpened() => _Wnd.OnClick(Close);
}
