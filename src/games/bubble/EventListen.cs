/*
 * Runs a level by answering messages: Start clears away the previous level, sets up the game
 * window and ends in Resume, which opens play. WinOver or IsGameFail then records the Outcome, and
 * the first one to do so shuts the other out. From there the ending is a chain of delayed steps
 * built with WhenInFront and BlockUntil. The pending step is kept in _ending, so that Interrupt
 * can cancel it when a level is started or closed. A continue leads back to Resume, and a refusal
 * to the windows of a loss.
 */
namespace QuilloLevel;

/// <summary>The bubble shooter's controller: the flow of a level from its start to a win or a loss, and the windows on the way.</summary>
public sealed class EventListen : GameCoreBase, IExitFlush
{
    private const float WinPauseSeconds = 0.6f;
    private const float OutOfBallsPauseSeconds = 1.5f;
    private const float NextLevelDelaySeconds = 1.5f;
    private const int MaxContinues = 6;
    private const int LevelsPerReward = 10;

    private readonly ContinueWnd _ContinueWnd = new();
    private readonly FailOverWnd _FailOverWnd = new();
    private readonly NoMoveWnd _NoMoveWnd = new();
    private readonly WinOverWnd _WinOverWnd = new();
    private readonly WinOverWnd_Reward _RewardWnd = new();
    private readonly EnterGameWnd _EnterGameWnd = new();
    private readonly EnterGame2Wnd _EnterGame2Wnd = new();
    private readonly ReadGoWnd _ReadGoWnd = new();
    private readonly BubbleWnd _BubbleWnd = new();
    private readonly BubbleLevelWnd _BubbleLevelWnd = new();

    /// <summary>The next step of a level's ending. Once that has begun, all input is blocked until it has run.</summary>
    private Tween? _ending;

    /// <summary>
    /// The right side is evaluated before either assignment, so inst is still null while GameWnd is
    /// being constructed. Nothing built there may read it.
    /// </summary>
    public EventListen() => (inst, _GameWnd) = (this, new GameWnd(this));

    public override int _Tag => 4;

    public ExitStep ExitStep => ExitStep.Refunds;

    internal static EventListen inst { get; private set; } = null!;

    internal GameWnd _GameWnd { get; }

    internal Outcome Outcome { get; private set; }

    /// <summary>
    /// Outcome changes as soon as a level is decided, but _Status only once a losing window opens.
    /// Testing both stops further shots at once, while OnUpdate still moves the board through the
    /// ending.
    /// </summary>
    internal bool IsPlaying => _Status == GameCoreStatus.PLAYER && Outcome == Outcome.None;

    /// <summary>Starts the level in the payload, or else the current one.</summary>
    private IMsgRst? Open(MsgInt? chosen)
    {
        if (Level.Load(chosen?._Value ?? GameParams._CurLv) is { } level) Start(level);
        else Msg.Send(MsgID.CloseBubble);
        return null;
    }

    public override bool OnUpdate(int tick)
    {
        // The board stands still while the card of a new bubble is shown.
        if (_Status == GameCoreStatus.PLAYER && !_BubbleWnd._IsShow) _GameWnd.Update(tick);
        return base.OnUpdate(tick);
    }

    public void FlushAtExit() => _GameWnd.RefundTools();

    public override IMsgRst? Close(IMsg msg)
    {
        Interrupt();
        _GameWnd.Hide();
        Msg.Send(MsgID.OpenMain);
        return base.Close(msg);
    }

    internal void Start(Level level)
    {
        // Has to come first, or a step left from the previous level's ending could open its window
        // over the new level.
        Interrupt();
        Msg.Send(MsgID.HideMain);
        GameParams._CurLv = level.Index;
        GameParams.Reset(level.Row);
        // Opening builds the controller and the panels that Reset works on, so the two calls
        // cannot change places.
        _GameWnd.Open();
        _GameWnd.Reset(level.File);
        if (BubbleWnd.NewBubbles.TryGetValue(level.Index, out BubbleCard? card)) _BubbleWnd.Open(card);
        Msg.Send(MsgInt.AnalyticsLvEnter, level.Index);
        Resume();
    }

    protected override void InitBind()
    {
        GameParams.Init();
        BindOptional(MsgInt.OpenBubble, Open);
        Bind(MsgID.BubbleWinOver, WinOver);
        Bind(MsgID.BubbleBegin, OnBubbleBegin);
        Bind(MsgID.BubbleNextLv, OnNextLv);
        Bind(MsgID.CloseBubble, Close);
        BindOptional(MsgInt.OpenBubbleLevelWnd, OnLevel);
        Bind(MsgID.BubbleFail, IsGameFail);
        Bind(MsgInt.EnterBubbleWnd, EnterBubbleWnd);
        Bind(MsgID.ShowNearlyFinished, OnShowNearlyFinished);

        // The map lies over the lobby, so it must not stay behind when the lobby goes or comes to the front.
        Bind(MsgID.HideMain, _BubbleLevelWnd.Hide);
        Bind(MsgID.OpenMain, _BubbleLevelWnd.Close);
        base.InitBind();
    }

    /// <summary>
    /// Levels count from 0. With a _MaxLv of 100, the level after 99 is 99 again.
    /// </summary>
    private static void OnNextLv() => Msg.Send(MsgInt.OpenBubble, Math.Min(GameParams._CurLv + 1, GameParams._MaxLv - 1));

    private void OnShowNearlyFinished() => _GameWnd._OtherPanel.OnShowNearlyFinished();

    private void Resume()
    {
        Outcome = Outcome.None;
        base.Start(MsgNil.Get(MsgID.OpenBubble));
    }

    private void Interrupt()
    {
        // BlockUntil turned input off and only its own step turns it on again. Killing that step
        // without this line would leave the whole stage dead to touch.
        if (_ending is { IsActive: true }) Stage.Root.Touchable = true;
        _ending?.Kill();
        _ReadGoWnd.Close();
        _BubbleWnd.Close();
        _GameWnd.Interrupt();
    }

    private void OnBubbleBegin()
    {
        _GameWnd.InitGuide();
        _ReadGoWnd.Open("消除所有的泡泡！");
        _GameWnd._GameCtrl.ChangeComboWinTools();
        _GameWnd._OtherPanel.Hides(false);
    }

    /// <summary>A shot flies on below a shop opened after it. The ending waits, or its windows would bury the shop.</summary>
    private void WhenInFront(Action step)
    {
        // Looks again through a tween without delay until the game window is in front. Each new
        // tween replaces _ending, so Interrupt can end the wait too.
        if (UIRoot.inst.IsInFront(_GameWnd)) step();
        else _ending = Tween.After(0, () => WhenInFront(step));
    }

    private void BlockUntil(float seconds, Action step)
    {
        Stage.Root.Touchable = false;
        _ending = Tween.After(seconds, () =>
        {
            // Input comes back before the step runs, because the step may block it again, as the
            // second stage of a win does. In the other order that new block would be lifted at
            // once.
            Stage.Root.Touchable = true;
            step();
        });
    }

    private void WinOver()
    {
        if (Outcome != Outcome.None) return;
        Outcome = Outcome.Won;
        // BomOverBall is called only after the first pause. It starts the show and answers its
        // length, which is how long the second block lasts.
        WhenInFront(() => BlockUntil(WinPauseSeconds, () => BlockUntil(_GameWnd.BomOverBall(), OpenWinWindow)));
    }

    private void OpenWinWindow()
    {
        GameParams.AddComboWin();
        // Only the newest open level earns the gift, and only each tenth: index 9 does when
        // _OpenMaxLv is 9, but not when it is replayed at 12.
        bool earnsGift = GameParams._CurLv == GameParams._OpenMaxLv && (GameParams._CurLv + 1) % LevelsPerReward == 0;
        WinOverWnd window = earnsGift ? _RewardWnd : _WinOverWnd;
        window.Open();
        window.SetValue(GameParams._CurLv, GameParams._CurScore, GameParams.GetCurStar());
    }

    private void IsGameFail()
    {
        if (Outcome != Outcome.None) return;
        Outcome = Outcome.OutOfBalls;
        Msg.PlaySound("QLO-游戏结束");
        // Counts first and compares then: losses 1 to 6 offer a continue, and with the count at 7
        // the level fails without an offer.
        if (++GameParams._ContinueNum > MaxContinues) WhenInFront(OverFail);
        else WhenInFront(() => BlockUntil(OutOfBallsPauseSeconds, OfferContinue));
    }

    private void OfferContinue()
    {
        _Status = GameCoreStatus.OVER;
        _ContinueWnd.Open();
        _ContinueWnd.SetCb(GameParams._ContinueNum, OverSuccess, OverFail);
    }

    private void OverSuccess(ContinueGift gift)
    {
        // The tools are set before Continue, which refreshes their buttons.
        GameParams.SetLight(gift.Lightning);
        GameParams.SetBom(gift.Bombs);
        _GameWnd.Continue(ContinueGift.Balls);
        Resume();
    }

    private void OverFail()
    {
        // Needed here as well, since a loss past the last continue arrives without OfferContinue
        // having set it.
        _Status = GameCoreStatus.OVER;
        _NoMoveWnd.Open();
        _NoMoveWnd.SetValue("游戏结束", OpenFailWindow, alpha: 1);
    }

    private void OpenFailWindow()
    {
        _FailOverWnd.Open();
        _FailOverWnd.SetVale(GameParams._CurLv, GameParams._CurScore);
    }

    /// <summary>Opens the map. After a win the payload is the level from which the map may teach the online gift.</summary>
    private IMsgRst? OnLevel(MsgInt? guideLevel)
    {
        _BubbleLevelWnd.Open();
        if (guideLevel is null || (GameParams._OpenMaxLv >= guideLevel._Value && _BubbleLevelWnd.GuideOnline()))
            return null;

        // Holds when the level just played is the one before the newest, such as 4 with 5 open.
        // OfferNewLevel checks the map again after the delay, as another window may cover it by
        // then.
        if (GameParams._CurLv + 1 == GameParams._OpenMaxLv)
            Tween.After(NextLevelDelaySeconds, OfferNewLevel).For(_BubbleLevelWnd._Wnd);
        return null;
    }

    private void OfferNewLevel()
    {
        if (UIRoot.inst.IsInFront(_BubbleLevelWnd)) BubbleLevelWnd.EnterTopMaxLv();
    }

    private void EnterBubbleWnd(MsgInt level)
    {
        EnterGameWnd window = GameParams._CurLv < GameParams._OpenWinCombo ? _EnterGameWnd : _EnterGame2Wnd;
        window.Open();
        window.SetValue(level._Value);
    }
}
