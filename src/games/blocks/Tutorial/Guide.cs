namespace ELS;

/// <summary>The order of the first game's tutorial. It is offered once, even if the player leaves in the middle of it.</summary>
internal sealed class Guide
{
    public const string _Key = "ElsGuide";

    /// <summary>Each step's message, and for a pause its seconds.</summary>
    private static readonly (MsgID Message, int Seconds)[] Steps =
    [
        (MsgID.ElsGuide1, 0),
        (MsgID.ElsUnGuide1, 2),
        (MsgID.ElsGuide2_2, 0),
        (MsgID.ElsUnGuide1, 2),
        (MsgID.ElsGuide3, 0),
        (MsgID.ElsUnGuide1, 2),
        (MsgID.ElsGuideStorage, 0),
        (MsgID.ElsUnGuide1, 1),
        (MsgID.ElsExitGuide, 0),
    ];

    private int _Step;

    public Guide()
    {
        _OnGuide = PrefsMgr.GetInt(_Key) == 0;
        PrefsMgr.SetInt(_Key, 1, rightNow: true);
    }

    public bool _OnGuide { get; private set; }

    /// <summary>Runs the next step. The call after the last step ends the tutorial.</summary>
    public void Update()
    {
        _OnGuide &= _Step < Steps.Length;
        if (!_OnGuide) return;

        (MsgID message, int seconds) = Steps[_Step++];
        if (seconds > 0) Msg.Send(message, seconds);
        else Msg.Send(message);
    }
}
