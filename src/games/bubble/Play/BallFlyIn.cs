namespace QuilloLevel;

/// <summary>Extra balls drop into the launcher one by one, while all input is blocked.</summary>
internal sealed class BallFlyIn(GameCtrl ctrl)
{
    private const float GapSeconds = 0.2f;
    private const float DropSeconds = 0.5f;

    private static readonly Vector2 Drop = new(0, 300);

    private readonly List<BubbleUnitUI> _underWay = [];
    private Tween? _end;

    public void Start(int count)
    {
        (Stage.Root.Touchable, ctrl.IsAwaitingBalls) = (false, true);
        for (int i = 0; i < count; i++) Send(i * GapSeconds);
        _end = Tween.After(count * GapSeconds + DropSeconds, Finish);
    }

    public void Stop()
    {
        if (!ctrl.IsAwaitingBalls) return;
        _end?.Kill();
        _underWay.ForEach(BubblePools.Release);
        _underWay.Clear();
        (Stage.Root.Touchable, ctrl.IsAwaitingBalls) = (true, false);
    }

    // A ball stays unseen until its turn, or those that wait would pass for a bubble of the board.
    private void Send(float delaySeconds)
    {
        BubbleUnitUI ball = BubblePools.Get(BubbleDataUnit.RandomBall(), ctrl, BubbleStatus.Shooter);
        _underWay.Add(ball);
        ball.SetXY(ctrl.Launcher._ShooterRoot - Drop);
        ball._BallUI.SetScale(0);
        ball._BallUI.TweenScale(1, GapSeconds).Delayed(delaySeconds);
        ball._BallUI.TweenMove(ctrl.Launcher._ShooterRoot, DropSeconds).Delayed(delaySeconds).Eased(Ease.BackInOut)
            .Then(() => Arrive(ball));
    }

    private void Arrive(BubbleUnitUI ball)
    {
        ctrl.AddShooterNum();
        _underWay.Remove(ball);
        BubblePools.Release(ball);
        Msg.PlaySound("QLO-游戏中选择道具");
    }

    private void Finish()
    {
        Stop();
        ctrl.SyncUI();
    }
}
