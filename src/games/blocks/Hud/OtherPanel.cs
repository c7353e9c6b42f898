namespace ELS;

/// <summary>The top of the game's window: the pause button, the score, the best, and the tutorial's text.</summary>
internal sealed class OtherPanel
{
    private const int RollStepMs = 16;
    private const int RollSteps = 40;
    private const float GuideInSeconds = 1;
    private const float GuideOutSeconds = 2;

    /// <summary>How long the scores and the wallet take to give way to the tutorial's text, and to come back after it.</summary>
    private const float GiveWaySeconds = 0.3f;

    private readonly Node _PauseBtn;
    private readonly Node _GuideLab;
    private readonly Node _MaxScoreLab;
    private readonly UILabelInt _ScoreLab;

    /// <summary>What lies under the tutorial's text: it fades out before the text comes in, and back once the text has gone.</summary>
    private readonly Node[] _UnderGuide;

    public OtherPanel(Component wnd)
    {
        (_PauseBtn, _GuideLab, _MaxScoreLab) = (wnd.Child("_PauseBtn"), wnd.Child("_GuideLab"), wnd.Child("_MaxScoreLab"));
        _ScoreLab = new UILabelInt(wnd.Child<Label>("_ScoreLab"));
        _UnderGuide = [wnd.Child("_Scores"), wnd.Child("_Wallet")];
        _PauseBtn.OnClick(() => Msg.Send(MsgID.Pause));
    }

    public void HidePause() => _PauseBtn.Visible = false;

    public void ShowPause() => _PauseBtn.Visible = true;

    /// <summary>Fades a text in, with a line break for its placeholder.</summary>
    public void OnGuide(string key)
    {
        _GuideLab.MTextFormat(key, "\n");
        _GuideLab.KillTweens();
        float wait = 0;
        foreach (Node under in _UnderGuide)
        {
            under.KillTweens();
            wait = Math.Max(wait, GiveWaySeconds * under.Alpha);
            under.TweenAlpha(0, GiveWaySeconds * under.Alpha);
        }

        _GuideLab.TweenAlpha(1, GuideInSeconds).Delayed(wait);
    }

    /// <summary>Fades the text out, after a while, and then brings back what it lay over.</summary>
    public void TweenFadeGuide(float delaySeconds = 0)
    {
        if (delaySeconds == 0) _GuideLab.KillTweens();
        _GuideLab.TweenAlpha(0, GuideOutSeconds).Delayed(delaySeconds);
        foreach (Node under in _UnderGuide) under.TweenAlpha(1, GiveWaySeconds).Delayed(delaySeconds + GuideOutSeconds);
    }

    public void SetValue(int score) => _ScoreLab.SetValue(score, 0, null, null, RollStepMs, RollSteps);

    public void SetMaxValue(int best) => _MaxScoreLab.Text = best.ToString();

    public void OnUpdate(int tick) => _ScoreLab.OnUpdate(tick);
}
