namespace JyCommon;

/// <summary>Counts a return to the game after a while away as a launch.</summary>
internal sealed class LogUpdate : Behaviour
{
    private const double AwaySeconds = 20;

    private double _leftAt;

    protected override void OnPresence(bool present)
    {
        if (present && Time.Real - _leftAt <= AwaySeconds) return;
        _leftAt = Time.Real;
        if (present) Msg.Send(MsgID.JyLogLogin);
    }
}
