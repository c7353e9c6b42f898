/*
 * Pulls and shrinks the ball by a fixed share per update, whatever the tick, while its spin
 * follows the tick.
 */
namespace QuilloLevel;

/// <summary>A ball spirals into a black hole.</summary>
internal sealed class EatedAction : ActionBase
{
    private const float PullPerTick = 0.1f;
    private const float ShrinkPerTick = 0.95f;
    private const float VanishingScale = 0.01f;

    private Vector2 _TargetPos;

    public static void Start(BubbleUnitUI ball, Vector2 target)
    {
        Begin<EatedAction>(ball)._TargetPos = target;
        ball._Status = BubbleStatus.Die;
        ball._BallUI.KillTweens(complete: true);
        ball._BallUI.BringToFront();
    }

    public override bool OnUpdate(int tick)
    {
        _Bubble.SetXY(Vector2.Lerp(_Bubble._Pos, _TargetPos, PullPerTick));
        _Bubble._BallUI.Scale *= ShrinkPerTick;
        _Bubble._BallUI.Rotation += tick;
        // Only the scale decides the end, not the distance: from 1, it takes 90 updates at 0.95 to
        // get below 0.01.
        return _Bubble._BallUI.Scale.X < VanishingScale && ReleaseBubble();
    }
}
