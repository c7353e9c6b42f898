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
        for (int i = 0; i < count; i++)
        {
            BubbleUnitUI ball = BubblePools.Get(BubbleDataUnit.RandomBall(), ctrl, BubbleStatus.Shooter);
            ball.SetXY(ctrl.Launcher._ShooterRoot - Drop);
            ball._BallUI.TweenMove(ctrl.Launcher._ShooterRoot, DropSeconds).Delayed(i * GapSeconds).Eased(Ease.BackInOut)
                .Then(() => Arrive(ball));
            _underWay.Add(ball);
        }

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
