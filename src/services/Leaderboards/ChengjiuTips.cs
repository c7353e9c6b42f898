namespace JyCommon;

/// <summary>The rival tip. Nothing closes it: its transition takes it out of view, and it lets every touch through.</summary>
internal sealed class ChengjiuTips : UIBase
{
    private const int RivalLook = 1;

    public override string _PkgName => "Game";

    public override string _WndName => "TipWnd";

    protected override bool IsOpaque => false;

    public void ShowScore(int rank)
    {
        var tips = _Wnd.Child<Button>("tips");
        tips.Controller("Model").Page = RivalLook;
        tips.Controller("lv").Page = 0;
        tips.MTextFormat("超越第{0}名", rank);
        _Wnd.Transition("show").Play();
    }
}
