namespace QuilloLevel;

/// <summary>Takes a bubble away after a wait, without effect or points.</summary>
internal sealed class TrueDieAction : ActionBase
{
    private int _DelayTime;

    public static void Start(BubbleUnitUI bubble, int delayMs)
    {
        Begin<TrueDieAction>(bubble)._DelayTime = delayMs;
        bubble._Status = BubbleStatus.Dieing;
    }

    public override bool OnUpdate(int tick) => (_DelayTime -= tick) <= 0 && ReleaseBubble();
}
