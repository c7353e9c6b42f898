namespace QuilloLevel;

/// <summary>The HUD apart from the tools: score and stars, the ball counter with its warning and offer, praise, and pause.</summary>
internal sealed class OtherPanel
{
    private const int FewBalls = 5;
    private const int VideoBalls = 5;
    private const float WarningRepeatSeconds = 1.7f;
    private const int BubblesPerPraise = 10;
    private const float StarBarSeconds = 0.5f;

    /// <summary>How far past its size a word of praise grows as it springs in.</summary>
    private const float PraiseOvershoot = 1.1f;

    /// <summary>The height of a line of letters, in font sizes.</summary>
    private const float LineHeight = 1.25f;

    /// <summary>The most that a word of praise leans while it is near its size.</summary>
    private const float PraiseTiltDegrees = 5;

    /// <summary>The words of praise lie among the board's effects, over the bubbles and under the points that they celebrate.</summary>
    private const string PraisePath = "_GameRoot/effects/good";

    private static readonly string[] PraiseSounds = ["通用-good", "通用-great", "通用-perfect", "通用-fantastic"];

    private readonly GameWnd _GameWnd;
    private readonly Component _view;
    private readonly ProgressBar _StarBar;
    private readonly Component[] _stars;
    private readonly Component _PopoBtn;
    private readonly Node _AddBubbleBtn;
    private readonly Controller _IsWarring;

    /// <summary>The four words of praise, and then "nearly finished".</summary>
    private readonly Transition[] _Goods;

    private bool _isOnceAddBubbleTip;
    private int _oldNum;

    /// <summary>The score on show, which counts up to the level's as the bubbles that earn it burst.</summary>
    private int _shownScore;

    private Tween? _scoreRoll;

    public OtherPanel(GameWnd window)
    {
        (_GameWnd, _view) = (window, window._Wnd);
        _StarBar = _view.Child<ProgressBar>("_StarBar");
        _stars = [.. Enumerable.Range(1, LevelMgr.MaxStars).Select(number => _StarBar.Child<Component>($"_Star{number}"))];
        _Goods = [.. Enumerable.Range(0, PraiseSounds.Length + 1)
            .Select(i => _view.Child<Component>(PraisePath).Transition($"show{i}"))];
        _PopoBtn = _view.Child<Component>("_GameRoot/popoBtn");
        _AddBubbleBtn = _view.Child("_AddBubbleBtn");
        _IsWarring = _view.Controller("_IsWarring");

        _view.Child("_PauseBtn").OnClick(() => Msg.Send(MsgID.Pause));
        _PopoBtn.OnClick(OnPopSwitch);
        _AddBubbleBtn.OnClick(() => Msg.ShowVideo(OnAddBubble));
    }

    /// <summary>Where the swap is tapped, on the stage.</summary>
    public Vector2 GetPopBtnXY() => _PopoBtn.GlobalCenter;

    /// <summary>Shows the start of the level that <see cref="GameParams"/> holds.</summary>
    public void Reset()
    {
        _scoreRoll?.Kill();
        ShowScore(0);
        _view.Child("_LvLab").MTextFormat("关卡.{0}", GameParams._CurLv + 1);
        (_isOnceAddBubbleTip, _oldNum) = (true, 0);
        SetBar();
        HideAddBubble();
        ShowPopoNum(isShowWarring: true);
    }

    public void Hides(bool isHide) =>
        _view.Controller("_IsHide").On = _view.Child<Component>("_GameRoot").Controller("_IsHide").On = isHide;

    /// <summary>
    /// Shows a score: at once, or counting up to it from a delay on over so many seconds, while the points that it adds burst
    /// on the board. The star bar follows it.
    /// </summary>
    public void ShowCurScore(int score, float delaySeconds = 0, float spanSeconds = 0)
    {
        _scoreRoll?.Kill();
        if (delaySeconds <= 0) RollTo(score, spanSeconds);
        else _scoreRoll = Tween.After(delaySeconds, () => RollTo(score, spanSeconds)).For(_view);
    }

    /// <summary>Praises a shot that removed so many bubbles, unless a word still shows.</summary>
    public void ShowGood(int removed)
    {
        int rank = Math.Min((removed - 1) / BubblesPerPraise, PraiseSounds.Length) - 1;
        if (rank < 0 || Array.Exists(_Goods, good => good.IsPlaying)) return;
        _Goods[rank].Play();
        Msg.PlaySound(PraiseSounds[rank]);
    }

    /// <summary>
    /// While a word of praise shows: the top and bottom on the stage of all that the letters of that word cover until it fades.
    /// It grows from small, tilted, to a tenth past its size.
    /// </summary>
    public (float Top, float Bottom)? PraiseBand
    {
        get
        {
            int shown = Array.FindIndex(_Goods, good => good.IsPlaying);
            if (shown < 0) return null;

            // Each word has its own length and size, and "nearly finished" shows lower down than the four of praise.
            Component good = _view.Child<Component>(PraisePath);
            Component word = good.Child<Component>($"word{shown}");
            Label title = word.Child<Label>("title");
            (float across, float high) = (Math.Min(title.NaturalWidth, word.Width), Math.Min(title.ShownFontSize * LineHeight, word.Height));
            float tilt = float.DegreesToRadians(PraiseTiltDegrees);
            float half = PraiseOvershoot * (high / 2 * MathF.Cos(tilt) + across / 2 * MathF.Sin(tilt));
            float middle = good.LocalToGlobal(word.Position + word.Size / 2).Y;
            return (middle - half, middle + half);
        }
    }

    public void OnShowNearlyFinished() => _Goods[^1].Play();

    public void ShowPopoNum(bool isShowWarring)
    {
        int balls = GameParams._ShooterNum;
        _PopoBtn.Text = balls.ToString();
        _PopoBtn.Controller("_Model").On = balls <= FewBalls;
        if (!isShowWarring) return;

        if (balls > FewBalls) HideAddBubble();
        else if (balls < _oldNum && Msg.HasVideo()) ShowAddBubble();
        _oldNum = balls;
    }

    public void HideAddBubble()
    {
        _IsWarring.On = false;
        _view.Transition("_ShowAddBubble").Stop();
        if (_AddBubbleBtn is { Visible: true, Touchable: true }) _view.Transition("_HideAddBubble").Play();
    }

    private void StarAction(Component star)
    {
        star.Controller("lit").On = true;
        star.SetScale(0.8f);
        star.TweenScale(1.2f, 0.1f).Eased(Ease.Linear).Repeated(4, yoyo: true).Then(() =>
        {
            SmallStarEffect.Get(star.GlobalCenter with { Y = -star.GlobalCenter.Y }, 1, 1, _view);
            Msg.PlaySound("QLO-奖励（礼包等）");
        });
    }

    private void RollTo(int score, float seconds)
    {
        _StarBar.TweenValue(score, Math.Max(seconds, StarBarSeconds));
        if (seconds <= 0)
        {
            ShowScore(score);
            return;
        }

        int from = _shownScore;
        _scoreRoll = Tween.Value(0f, 1f, seconds, done => ShowScore(from + (int)MathF.Round((score - from) * done))).For(_view);
    }

    /// <summary>Writes the score on show, and lights at most one more star.</summary>
    private void ShowScore(int score)
    {
        if (score == _shownScore && score > 0) return;
        _shownScore = score;
        _view.Child("_MyScore").Text = score.ToString();
        Component? earned = _stars
            .Where((star, i) => score >= GameParams._ScoreMgr._StarsScore[i] && !star.Controller("lit").On).FirstOrDefault();
        if (earned is not null) StarAction(earned);
    }

    private static void PlayWarning() => Msg.PlaySound("QLO-剩余5步");

    private void SetBar()
    {
        int[] scores = GameParams._ScoreMgr._StarsScore;
        _StarBar.Max = Math.Max(1, scores[^1]);
        _StarBar.TweenValue(0, 0.3f);
        foreach ((Component star, int score) in _stars.Zip(scores))
        {
            star.KillTweens();
            star.SetScale(1);
            star.X = _StarBar.Width * Math.Clamp(score / (float)_StarBar.Max, 0, 1);
            star.Controller("lit").On = false;
        }
    }

    private void ShowAddBubble()
    {
        if (!_IsWarring.On)
        {
            PlayWarning();
            Tween.After(WarningRepeatSeconds, PlayWarning);
        }

        _IsWarring.On = true;
        if (_AddBubbleBtn.Visible || !_isOnceAddBubbleTip) return;

        _isOnceAddBubbleTip = false;
        _view.Transition("_ShowAddBubble").Play();
        _view.Child<Graph>("_AddBubbleBtn/imgEffect1").SetContent(new ParticleEffect("Effect/Block"));
    }

    private void OnAddBubble(bool watched)
    {
        if (!watched) return;
        HideAddBubble();
        _GameWnd.Continue(VideoBalls);
    }

    private void OnPopSwitch()
    {
        _GameWnd.SwitchShooter();
        Msg.PlaySound("QLO-发射球切换");
    }
}
