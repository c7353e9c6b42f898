namespace JyCommon;

/// <summary>The banner that opens a game with its best score. It takes no touches, and closes by itself.</summary>
public abstract class StartBannerWnd : UIBase
{
    public override string _PkgName => "Game";

    public override string _WndName => "GameStart";

    protected abstract int BestScore { get; }

    protected override void OnOpen()
    {
        _Wnd.Touchable = false;
        _Wnd.Child("_Desc").MTextFormat("最高分{0}", ":");
        _Wnd.Child("_Desc1").Text = BestScore.ToString();
        _Wnd.Child("_Desc3")._MText = "开始！";
        _Wnd.Transition("tran1").Play(CallToPlay);
        base.OnOpen();
    }

    private void CallToPlay()
    {
        Msg.PlaySound("骰子-游戏开始");
        _Wnd.Transition("tran2").Play(Close);
    }
}
