/*
 * Waits out a delay, shoots the ball upwards for a short random life, then scores it and takes it
 * off the shooter count.
 */
namespace QuilloLevel;

/// <summary>A ball left over at the end of a level: it is fired into the sky and bursts for points.</summary>
internal sealed class OverDieAction : ActionBase
{
    private const float PixelsPerMs = 5;
    private const float MaxSlant = 0.3f;
    private const float GravityFactor = 3;


    private Vector2 _Sp;
    private int _DelayTime;
    private int _LiveTime;
    private bool _isFirst;

    public static void Start(BubbleUnitUI bubble, int delayMs)
    {
        OverDieAction shot = Begin<OverDieAction>(bubble);
        (shot._DelayTime, shot._LiveTime, shot._isFirst) = (delayMs, Chance.Range(200, 400), true);
        shot._Sp = Vector2.Normalize(new Vector2(Chance.Range(-MaxSlant, MaxSlant), -1)) * PixelsPerMs;
        bubble._Status = BubbleStatus.Die;
    }

    public override bool OnUpdate(int tick)
    {
        // The update that uses up the delay doesn't move the ball yet; the flight begins with the
        // next one.
        if (tick <= 0 || _DelayTime > 0)
        {
            _DelayTime -= tick;
            return false;
        }

        if (_isFirst)
        {
            _isFirst = false;
            Msg.PlaySound("QLO-胜利剩余发射球");
            _GameCtrl.Launcher.Recoil(_Sp);
            _Bubble._BallUI.BringToFront();
        }

        // An update moves the ball by 5 ms at most, while its life loses the full tick: a tick of
        // 16 gives 5 ms of motion and costs 16.
        int ms = Math.Min(tick, FallActionNew.StepMs);
        _Sp += FallActionNew._G * ms * GravityFactor;
        _Bubble.Face(_Sp);
        _Bubble.SetXY(_Bubble._Pos + _Sp * ms);
        if ((_LiveTime -= tick) >= 0) return false;

        _Bubble.DieShowEffect(ScoreMgr.BALL_SCORE);
        _GameCtrl.AddScore(ScoreMgr.BALL_SCORE);
        // Points and count change at the burst, not at the shot, so both follow the balls one by
        // one.
        _GameCtrl.SubShooterNum(isShowWarring: false);
        return ReleaseBubble();
    }
}
