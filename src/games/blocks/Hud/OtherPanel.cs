namespace ELS;

/// <summary>The top of the game's window: the pause button, the score, the best, and the tutorial's text.</summary>
internal sealed class OtherPanel
{
    private const int RollStepMs = 16;
    private const int RollSteps = 40;
    private const float GuideInSeconds = 1;
    private const float GuideOutSeconds = 2;

    private readonly Node _PauseBtn;
    private readonly Node _GuideLab;
    private readonly Node _MaxScoreLab;
    private readonly UILabelInt _ScoreLab;

    public OtherPanel(Component wnd)
    {
        (_PauseBtn, _GuideLab, _MaxScoreLab) = (wnd.Child("_PauseBtn"), wnd.Child("_GuideLab"), wnd.Child("_MaxScoreLab"));
        _ScoreLab = new UILabelInt(wnd.Child<Label>("_ScoreLab"));
        _PauseBtn.OnClick(() => Msg.Send(MsgID.Pause));
    }

    public void HidePause() => _PauseBtn.Visible = false;

    public void ShowPause() => _PauseBtn.Visible = true;

    /// <summary>Fades a text in, with a line break for its placeholder.</summary>
    public void OnGuide(string key)
    {
        _GuideLab.MTextFormat(key, "\n");
        _GuideLab.KillTweens();
        _GuideLab.TweenAlpha(1, GuideInSeconds);
    }

    /// <summary>Fades the text out, after a while.</summary>
    public void TweenFadeGuide(float delaySeconds = 0)
    {
        if (delaySeconds == 0) _GuideLab.KillTweens();
        _GuideLab.TweenAlpha(0, GuideOutSeconds).Delayed(delaySeconds);
    }

    public void SetValue(int score) => _ScoreLab.SetValue(score, 0, null, null, RollStepMs, RollSteps);

    public void SetMaxValue(int best) => _MaxScoreLab.Text = best.ToString();

    public void OnUpdate(int tick) => _ScoreLab.OnUpdate(tick);
}
