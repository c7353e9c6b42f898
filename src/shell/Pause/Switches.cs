namespace JyCommon;

/// <summary>The player's switches for music, sound and vibration.</summary>
public static class Switches
{
    private static readonly (string Button, MsgID Ask, Message<MsgInt> Set)[] All =
    [
        ("_MusicBtn", MsgID.GetBgSoundStatus, MsgInt.SwitchBgSoundStatus),
        ("_SoundBtn", MsgID.GetSoundStatus, MsgInt.SwitchSoundStatus),
        ("_VibBtn", MsgID.VibratorStatus, MsgInt.OpenVibrator),
    ];

    /// <summary>Sets those switches that a window has, and lets them change the settings.</summary>
    public static void Wire(Component window)
    {
        foreach ((string name, MsgID ask, Message<MsgInt> set) in All)
        {
            if (window.Find<Button>(name) is not { } button) continue;
            button.Selected = Msg.Send(ask)?._B ?? false;
            button.OnClick(() => Msg.Send(set, button.Selected ? 1 : 0));
        }
    }
}
