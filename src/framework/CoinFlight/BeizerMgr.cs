namespace JyCommon;

/// <summary>Flies earned coins and items to their counter, and tells the sender when the last icon has landed.</summary>
public sealed class BeizerMgr : MessagerBase, IMgr, ITime, IExitFlush
{
    private const int QueueGapMs = 100;
    /// <summary>How far to the side the control point of a queue of icons lies, as <see cref="Msg.PlayLoopBeizer"/> flies them.</summary>
    public const int QueueBulge = 150;
    private const int SwarmIcons = 21;
    private const int SwarmSpreadMs = 500;
    private const int SwarmBulge = 200;
    private const float VibrationDelaySeconds = 0.2f;
    private const int VibrationMs = 15;
    private const int VibrationAmplitude = 170;

    private readonly List<Beizer> _Data = [];

    public ExitStep ExitStep => ExitStep.CoinFlights;

    public void InitMgr()
    {
        Bind(MsgCbVec2Img.PlayBeizer, OnPlay);
        Bind(MsgCbVec2Img.PlayLoopBeizer, OnLoopPlay);
    }

    public bool OnUpdate(int tick)
    {
        // The frame's own time, because the tick comes in steps of 16 ms and would make the icons stutter.
        int frameMs = (int)(Time.Delta * 1000);
        for (int i = _Data.Count - 1; i >= 0; i--)
        {
            Beizer icon = _Data[i];
            if (!icon.OnUpdate(frameMs)) continue;

            if (icon._Img is { } target) Pulse(target);
            PoolsMgr.Reset(icon);
            _Data.RemoveAt(i);
            Msg.PlaySound("通用-金币");
        }

        return true;
    }

    /// <summary>Runs the callbacks of flights in the air, and of any that those start, so that what waits for a landing is done.</summary>
    public void FlushAtExit()
    {
        for (int i = 0; i < _Data.Count; i++) Log.Guard(_Data[i].RunCallback);
    }

    private static void Pulse(Node target)
    {
        target.Pulse();
        Tween.After(VibrationDelaySeconds, static () => Msg.Send(MsgInt2.SetVibrator, VibrationMs, VibrationAmplitude));
    }

    /// <summary>Sends the icons along one curve, one after the other.</summary>
    private IMsgRst OnLoopPlay(MsgCbVec2Img flight)
    {
        for (int i = 0; i <= flight._MaxNum; i++) Launch(flight, i == flight._MaxNum, i * QueueGapMs, QueueBulge, flight._Scale);
        return MsgRstInt.One;
    }

    /// <summary>Sends a swarm, each icon at its own time and on its own curve.</summary>
    private IMsgRst OnPlay(MsgCbVec2Img flight)
    {
        for (int i = 1; i <= SwarmIcons; i++)
        {
            int waitMs = Chance.Range(0, SwarmSpreadMs);
            Launch(flight, i == SwarmIcons, waitMs, Chance.Range(-SwarmBulge, SwarmBulge), scale: 1);
        }

        return MsgRstInt.One;
    }

    private void Launch(MsgCbVec2Img flight, bool isLast, int waitMs, int bulge, float scale) => _Data.Add(Beizer.Get(
        flight._Vec2Start, flight._Vec2End, isLast ? flight._Cb : null, waitMs, bulge, flight._Img, scale, flight._URL));
}
