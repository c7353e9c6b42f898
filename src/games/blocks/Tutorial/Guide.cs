namespace ELS;

/// <summary>The order of the first game's tutorial. It is offered once, even if the player leaves in the middle of it.</summary>
internal sealed class Guide
{
    public const string _Key = "ElsGuide";

    /// <summary>Each step: the message of a screen, or a pause of so many seconds.</summary>
    private static readonly (MsgID? Screen, int PauseSeconds)[] Steps =
    [
        (MsgID.ElsGuide1, 0),
        (null, 2),
        (MsgID.ElsGuide2_2, 0),
        (null, 2),
        (MsgID.ElsGuide3, 0),
        (null, 2),
        (MsgID.ElsGuideStorage, 0),
        (null, 1),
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

        (MsgID? screen, int seconds) = Steps[_Step++];
        if (screen is { } message) Msg.Send(message);
        else Msg.Send(MsgInt.ElsUnGuide1, seconds);
    }
}
