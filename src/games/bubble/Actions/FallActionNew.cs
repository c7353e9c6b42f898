namespace QuilloLevel;

/// <summary>The fall: a kick, then gravity and the side walls, until the bubble pops on the floor or its life is over.</summary>
internal sealed class FallActionNew : ActionBase
{
    public const int StepMs = 5;

    /// <summary>Gravity, in pixels per millisecond squared.</summary>
    public static readonly Vector2 _G = new(0, 0.0015f);

    private const int BlastScale = 100;

    /// <summary>Pixels per millisecond.</summary>
    private Vector2 _Sp;
    private int _DelayTime;
    private int _DieTime;
    private bool _isBom;

    /// <param name="blast">The velocity that a bomb gives it; without one it gets a random kick.</param>
    public static void Start(BubbleUnitUI bubble, int delayMs = 0, Vector2? blast = null)
    {
        FallActionNew fall = Begin<FallActionNew>(bubble);
        (fall._DieTime, fall._DelayTime, fall._isBom) = (Chance.Range(2000, 4000), delayMs, blast is not null);
        fall._Sp = blast ?? new Vector2(Chance.Range(-1f, 1f) * Chance.Range(0.3f, 1f), Chance.Range(-0.5f, -0.3f));
        bubble._Status = BubbleStatus.Dieing;
        bubble._BallUI.BringToFront();
    }

    public override bool OnUpdate(int tick)
    {
        if (tick <= 0 || _DelayTime > 0)
        {
            _DelayTime -= tick;
            return false;
        }

        if (_Bubble._Status != BubbleStatus.Fall && _isBom)
            BomExplosion.Get(_Bubble._Center with { Y = -_Bubble._Center.Y }, BlastScale, BlastScale, _Bubble._GameCtrl._SplashRoot);
        _Bubble._Status = BubbleStatus.Fall;

        // Every step takes all that is left of the tick from the life, which so runs out about twice as fast as the clock.
        for (; tick > 0; tick -= StepMs)
        {
            _DieTime -= tick;
            if (Step(Math.Min(tick, StepMs)) && _DieTime >= 0) continue;
            DieAction.Start(_Bubble, delayMs: 0);
            break;
        }

        return false;
    }

    /// <summary>False when the bubble has reached the floor.</summary>
    private bool Step(int ms)
    {
        _Sp += _G * ms;
        var ball = new Circle(_Bubble._Pos, _Bubble.Piece.Radius);
        Rebound? side = Flight.GetWallFit(ball, _Sp);
        if (_GameCtrl._BomWall.OnCollision(ball, _Sp)?.Overlap > (side?.Overlap ?? 0))
        {
            Msg.PlaySound("QLO-小球获得分数");
            return false;
        }

        _Bubble.SetXY(side?.HitPos ?? _Bubble._Pos + _Sp * ms);
        _Sp = side?.OutDir ?? _Sp;
        _Bubble.Face(_Sp);
        return true;
    }
}
