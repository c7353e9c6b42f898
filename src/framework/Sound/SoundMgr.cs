namespace JyCommon;

/// <summary>Plays effects, one looping effect and the music. What is switched off still plays, silently.</summary>
public sealed class SoundMgr : MessagerBase, IMgr
{
    private const string _SoundKey = "_SoundValue";
    private const string _BgSoundKey = "_BgSoundValue";
    private const float MusicVolume = 0.25f;

    private IAudioLoop? _BgClip;
    private IAudioLoop? _LoopClip;

    private static IAudioOutput Output => Runtime.Platform.Audio;

    /// <summary>The switch of the effects: 1 or 0.</summary>
    private static int _SoundValue { get => PrefsMgr.GetInt(_SoundKey, 1); set => StoreSwitch(_SoundKey, value); }

    /// <summary>The switch of the music: 1 or 0.</summary>
    private static int _BgSoundValue { get => PrefsMgr.GetInt(_BgSoundKey, 1); set => StoreSwitch(_BgSoundKey, value); }

    public void InitMgr()
    {
        StoreSwitch(_SoundKey, _SoundValue);
        StoreSwitch(_BgSoundKey, _BgSoundValue);

        Bind(MsgString.PlayClipSound, OnPlaySound);
        Bind(MsgInt.SwitchSoundStatus, OnSwitchSoundStatus);
        Bind(MsgInt.SwitchBgSoundStatus, OnSwitchBgSoundStatus);
        Bind(MsgID.GetSoundStatus, _ => MsgRstInt.Get(_SoundValue));
        Bind(MsgID.GetBgSoundStatus, _ => MsgRstInt.Get(_BgSoundValue));
        Bind(MsgString.PlayLoopSound, clip => PlayLoop(ref _LoopClip, clip, _SoundValue));

        // Whatever the payload names, it is the loop that plays that stops.
        Bind(MsgID.StopLoopSound, () => _LoopClip?.Stop());
        Bind(MsgString.PlayBgSound, clip => PlayLoop(ref _BgClip, clip, _BgSoundValue * MusicVolume));

        Msg.Send(MsgString.PlayBgSound, "通用背景音乐");
    }

    // A switch is also a volume, so a damaged save must not get past 1.
    private static void StoreSwitch(string key, int value) => PrefsMgr.SetInt(key, Math.Clamp(value, 0, 1));

    private static AudioClip? ClipOf(MsgString name) => SoundManager.GetSingleData(name._Value);

    private static IMsgRst OnPlaySound(MsgString name)
    {
        if (ClipOf(name) is { } clip) Output.PlayOnce(clip, _SoundValue);
        return MsgRstInt.One;
    }

    private static void PlayLoop(ref IAudioLoop? player, MsgString name, float volume)
    {
        player ??= Output.CreateLoop();
        player.Volume = volume;
        if (ClipOf(name) is { } clip) player.Play(clip);
        else player.Stop();
    }

    private static IMsgRst OnSwitchSoundStatus(MsgInt msg)
    {
        _SoundValue = msg._Value;
        return MsgRstInt.One;
    }

    private IMsgRst OnSwitchBgSoundStatus(MsgInt msg)
    {
        _BgSoundValue = msg._Value;
        _BgClip?.Volume = _BgSoundValue * MusicVolume;
        return MsgRstInt.One;
    }
}
