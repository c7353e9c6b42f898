/*
 * Counts a delay down, swelling the bubble during the last 70 ms, then shows the effect and
 * releases it; a delay of 0 pops on the first update without swelling.
 */
namespace QuilloLevel;

/// <summary>The pop: the bubble waits, swells and bursts.</summary>
internal sealed class DieAction : ActionBase
{
    private const float SwellMs = 70;
    private const float Swell = 0.18f;

    private int _DelayTime;

    public static void Start(BubbleUnitUI bubble, int delayMs)
    {
        Begin<DieAction>(bubble)._DelayTime = delayMs;
        bubble._Status = bubble._Status is BubbleStatus.Normal or BubbleStatus.Shooter ? BubbleStatus.Dieing : BubbleStatus.Die;
    }

    public override bool OnUpdate(int tick)
    {
        _DelayTime -= tick;
        if (_DelayTime > 0)
        {
            // With 35 ms left the scale is 1 + 0.18 * 0.5 = 1.09.
            if (_DelayTime < SwellMs) _Bubble._BallUI.SetScale(1 + Swell * (1 - _DelayTime / SwellMs));
            return false;
        }

        _Bubble.DieShowEffect(ScoreMgr._UnitScore);
        Msg.CompleteTask(TaskType.Bom_Block);
        return ReleaseBubble();
    }
}
