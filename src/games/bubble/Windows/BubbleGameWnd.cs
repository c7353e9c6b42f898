namespace QuilloLevel;

/// <summary>A window of the bubble shooter, named by its layout.</summary>
public abstract class BubbleGameWnd(string layout) : UIBase
{
    public override string _PkgName => BubbleArt.Package;

    public override string _WndName => layout;

    /// <summary>Rolls the score up, once the window has come in.</summary>
    private protected void ShowScore(int score)
    {
        ProgressBar counter = _Wnd.Child<ProgressBar>("_ScoreLab");
        counter.Max = score;
        counter.CountTo(score, seconds: 1, delaySeconds: 0.6f);
    }

    /// <summary>Fills "_DescLab1", "_DescLab2" and the named picture.</summary>
    private protected void ShowCard(BubbleCard card, string picture)
    {
        _Wnd.Child(picture).Icon = card.Icon;
        _Wnd.Child("_DescLab1")._MText = card.Name;
        _Wnd.Child("_DescLab2")._MText = card.Description;
    }
}
