/*
 * Advances the flight in steps of one millisecond, so that a long tick can't skip a hit, and shows
 * only the last position of each update. A hit goes to Landing, and a ball that has left the field
 * pops.
 */
namespace QuilloLevel;

/// <summary>A fired ball's flight, with its trail, until it lands or leaves the field.</summary>
internal sealed class ShooterActionNew : ActionBase
{
    private Flight _flight;

    public static void Start(BubbleUnitUI ball, Vector2 towards)
    {
        Vector2 dir = BubbleMath.Unit(towards - ball._Pos);
        Begin<ShooterActionNew>(ball)._flight =
            new Flight(ball._Pos, dir) { PassesCeiling = ball.Piece.Kind == BubbleKind.Fireball };
        ball.Fly(dir);

        ParticleEffect trail = ball._GameCtrl._Trail;
        (trail.Position, trail.StartColor) = (ball._Pos, ball.Tint);
        trail.Play();
    }

    public override bool OnUpdate(int tick)
    {
        while (tick-- > 0)
        {
            CheckWarning();
            // Another action may have taken over by now, and it gets the rest of the tick: a ball
            // that lands in the third of 16 ms passes on 13.
            if (_Bubble._Status != BubbleStatus.Shooter) return _Bubble._ActionCtr.OnUpdate(tick);
        }

        _Bubble.SetXY(_GameCtrl._Trail.Position = _flight.Pos);
        _Bubble.Face(_flight.Dir);
        return false;
    }

    /// <summary>
    /// Whatever action replaces the flight, the trail stops with it.
    /// </summary>
    public override void Reset() => _GameCtrl._Trail.Stop();

    /// <summary>Flies for a millisecond, and deals with what the ball meets.</summary>
    private void CheckWarning()
    {
        if (_flight.Step(_GameCtrl.Board) is { } hit)
        {
            Touch(hit);
        }
        else if (_flight.HasLeft(_GameCtrl.Board))
        {
            // The bubble's own position lags behind the flight within an update, so it is brought
            // level before the pop.
            _Bubble.SetXY(_flight.Pos);
            _Bubble._Status = BubbleStatus.Die;
            DieAction.Start(_Bubble, delayMs: 0);
            _GameCtrl.SyncUI();
        }
    }

    private void Touch(Piece hit)
    {
        // A fireball burns what it hits and pays with energy instead of settling; any other ball
        // is settled beside the piece.
        if (_Bubble.Piece.Kind == BubbleKind.Fireball)
        {
            _GameCtrl.Landing.Burn(hit);
            _flight.SubEnergy();
            _Bubble._BallUI.BringToFront();
        }
        else
        {
            _GameCtrl.Landing.Settle(_Bubble, _flight.Pos, hit);
        }
    }
}
