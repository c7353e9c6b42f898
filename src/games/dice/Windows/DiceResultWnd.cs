/*
 * Closes a finished game by counting the score up, showing the best beside it and paying
 * experience. OnOpen reads the score once and passes it to the helpers, then picks between
 * counting a failure and celebrating. The replay button merely closes the window; what follows is
 * up to _Cbv, which OnClose runs.
 */
namespace Dice;

/// <summary>The score of a finished game, beside the best.</summary>
internal sealed class DiceResultWnd : UIBase
{
    private const float CountDelaySeconds = 0.5f;
    private const float CountSeconds = 1;
    private const float NewBestDelaySeconds = 1;
    private const float NewBestLockSeconds = 2;

    public override string _PkgName => "Game";

    public override string _WndName => "DiceResultWnd";

    /// <summary>Runs when the window closes.</summary>
    public Action? _Cbv { get; set; }

    public override void ChangeLge()
    {
        SetTitle("最高分");
        _Wnd.Child("_ScoreHead")._MText = "得分[大]";
    }

    protected override void OnOpen()
    {
        int score = GlobalData._Score;
        CountUpTo(score);
        _Wnd.Child("_History").Text = GlobalData._HigthScore.ToString();
        _Wnd.Child("_Replay").OnClick(Close);

        // A tie celebrates too: with a best of 500, a score of 500 celebrates and 499 raises
        // _FailIndex.
        if (score < GlobalData._HigthScore) GlobalData._FailIndex++;
        else CelebrateBest();

        Msg.PlaySound("骰子-结束面板");
        Msg.Send(MsgInt.UpLv, ExperienceFor(score));
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        _Cbv?.Invoke();
    }

    /// <summary>
    /// The arms are tried from the top, so 1000 earns 10, 999 earns 7 and 299 earns nothing.
    /// </summary>
    private static int ExperienceFor(int score) => score switch
    {
        >= 1000 => 10,
        >= 300 => 7,
        _ => 0,
    };

    private void CountUpTo(int score)
    {
        ProgressBar bar = _Wnd.Child<ProgressBar>("_Score");
        bar.Max = score;
        bar.TweenValue(score, CountSeconds).Delayed(CountDelaySeconds).OnUpdate(() => bar.Text = $"{bar.Value:0}");
    }

    private void CelebrateBest()
    {
        DisTouch();
        Tween.After(NewBestDelaySeconds, () => Msg.Send(MsgID.OpenDiceHighScoreWnd)).For(_Wnd);
        // Touch returns a second after the high score message is sent, so a tap can't close the
        // result before the celebration is called for.
        Tween.After(NewBestLockSeconds, CanTouch).For(_Wnd);
    }
}
