/*
 * Reads the switch from the saved preferences once, then answers messages from the copy in memory:
 * a pulse reaches the bridge only while that copy is on, and a change updates both.
 */
namespace JyCommon;

/// <summary>Keeps the player's vibration switch, and passes vibrations on while it is on.</summary>
public sealed class VibratorMgr : MessagerBase, IMgr
{
    private const string _Key = "OpenVibrator";
    private const int On = 1;

    private bool _OpenVibrator;

    public void InitMgr()
    {
        _OpenVibrator = PrefsMgr.GetInt(_Key, On) == On;
        Bind(MsgInt2.SetVibrator, OnVibrator);
        Bind(MsgInt.OpenVibrator, OpenVibrator);
        Bind(MsgID.VibratorStatus, _ => MsgRstInt.Get(_OpenVibrator ? 1 : 0));
    }

    private IMsgRst OnVibrator(MsgInt2 pulse)
    {
        if (_OpenVibrator) SDKUtils.inst.SetVibrator(ms: pulse._Value1, amplitude: pulse._Value2);
        return MsgRstInt.One;
    }

    private IMsgRst OpenVibrator(MsgInt msg)
    {
        int value = msg._Value;
        // Only 1 counts as on: a 2 would be saved as 2, yet read as off both now and after a
        // restart.
        _OpenVibrator = value == On;
        PrefsMgr.SetInt(_Key, value);
        return MsgRstInt.One;
    }
}
