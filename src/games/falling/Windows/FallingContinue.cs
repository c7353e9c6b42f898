namespace Falling;

/// <summary>The offer to clear five rows of a lost board.</summary>
internal sealed class FallingContinue : TimedContinueWnd
{
    protected override string _Key => "FallingContinue:Free";

    protected override string Description => "清除5行并保留分数";

    protected override (string Left, string Right) Ornaments => ("falling-green-1", "falling-lightning-1");

    protected override string TickSound => "结束合计时";

    /// <summary>Here any continue uses up the free one.</summary>
    protected override void OnLastChanceEarned() => SuccessContinue();

    /// <summary>The rows go from the saved board, so they go with the payment.</summary>
    protected override void OnGranted()
    {
        Msg.Send(MsgID.ZiravodContinue);
        Msg.CompleteTask(TaskType.LJ_Continue);
    }

    protected override void OnAnswered(bool continues)
    {
        if (!continues) ZiravodGameCenter.FinalGameOver();
    }
}
