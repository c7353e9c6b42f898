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
        Bind(MsgID.SetVibrator, OnVibrator);
        Bind(MsgID.OpenVibrator, OpenVibrator);
        Bind(MsgID.VibratorStatus, _ => MsgRstInt.Get(_OpenVibrator ? 1 : 0));
    }

    private IMsgRst OnVibrator(IMsg msg)
    {
        var pulse = (MsgInt2)msg;
        if (_OpenVibrator) SDKUtils.inst.SetVibrator(ms: pulse._Value1, amplitude: pulse._Value2);
        return MsgRstInt.One;
    }

    private IMsgRst OpenVibrator(IMsg msg)
    {
        int value = ((MsgInt)msg)._Value;
        _OpenVibrator = value == On;
        PrefsMgr.SetInt(_Key, value);
        return MsgRstInt.One;
    }
}
