namespace JyCommon;

/// <summary>The celebration of a new best score, which it shows.</summary>
public abstract class NewBestWnd : UIBase
{
    public override string _PkgName => "Game";

    public override string _WndName => "HightScoreWnd";

    protected abstract int BestScore { get; }

    protected override void OnOpen()
    {
        _Wnd.Child("_Panel/score").Text = BestScore.ToString();
        base.OnOpen();
    }
}
