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

        Bind(MsgID.PlayClipSound, OnPlaySound);
        Bind(MsgID.SwitchSoundStatus, OnSwitchSoundStatus);
        Bind(MsgID.SwitchBgSoundStatus, OnSwitchBgSoundStatus);
        Bind(MsgID.GetSoundStatus, _ => MsgRstInt.Get(_SoundValue));
        Bind(MsgID.GetBgSoundStatus, _ => MsgRstInt.Get(_BgSoundValue));
        Bind(MsgID.PlayLoopSound, msg => PlayLoop(ref _LoopClip, msg, _SoundValue));
        Bind(MsgID.StopLoopSound, () => _LoopClip?.Stop());
        Bind(MsgID.PlayBgSound, msg => PlayLoop(ref _BgClip, msg, _BgSoundValue * MusicVolume));

        Msg.Send(MsgID.PlayBgSound, "通用背景音乐");
    }

    // A switch is also a volume, so a damaged save must not get past 1.
    private static void StoreSwitch(string key, int value) => PrefsMgr.SetInt(key, Math.Clamp(value, 0, 1));

    private static AudioClip? ClipOf(IMsg msg) => SoundManager.GetSingleData(((MsgString)msg)._Value);

    private static IMsgRst OnPlaySound(IMsg msg)
    {
        if (ClipOf(msg) is { } clip) Output.PlayOnce(clip, _SoundValue);
        return MsgRstInt.One;
    }

    private static IMsgRst? PlayLoop(ref IAudioLoop? player, IMsg msg, float volume)
    {
        player ??= Output.CreateLoop();
        player.Volume = volume;
        if (ClipOf(msg) is { } clip) player.Play(clip);
        else player.Stop();
        return null;
    }

    private static IMsgRst OnSwitchSoundStatus(IMsg msg)
    {
        _SoundValue = ((MsgInt)msg)._Value;
        return MsgRstInt.One;
    }

    private IMsgRst OnSwitchBgSoundStatus(IMsg msg)
    {
        _BgSoundValue = ((MsgInt)msg)._Value;
        _BgClip?.Volume = _BgSoundValue * MusicVolume;
        return MsgRstInt.One;
    }
}
