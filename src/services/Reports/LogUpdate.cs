namespace JyCommon;

/// <summary>Counts a return to the game after a while away as a launch.</summary>
internal sealed class LogUpdate : Behaviour
{
    private const double AwaySeconds = 20;

    private double _focusLostAt;

    protected override void OnFocus(bool focused)
    {
        if (focused && Time.Real - _focusLostAt <= AwaySeconds) return;
        _focusLostAt = Time.Real;
        if (focused) Msg.Send(MsgID.JyLogLogin);
    }
}
