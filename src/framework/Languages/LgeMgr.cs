namespace JyCommon;

/// <summary>The current language: the player's choice or, until they make one, the device's.</summary>
public static class LgeMgr
{
    private const string PreferenceKey = "lge";

    private static Language? _current;

    public static Language _Current => _current ??= PrefsMgr.GetString(PreferenceKey) is { Length: > 0 } chosen
        ? Language.Named(chosen)
        : Language.OfLocale(Runtime.Device.Locale);

    /// <summary>The address of the current language's flag.</summary>
    public static string _CurLGImgURL => _Current.FlagAddress;

    /// <summary>Makes the engine pick fonts and translate the layouts' keys for the current language.</summary>
    public static void Apply() => Locale.Use(_Current.Code, MutilLge.GetValue);

    /// <summary>Stores the player's choice, by its <see cref="Language.Name"/>, and has every window set its texts again.</summary>
    public static void SetLanguage(string name)
    {
        _current = Language.Named(name);
        PrefsMgr.SetString(PreferenceKey, name);
        Apply();
        Msg.Send(MsgID.ChangeLge);
    }
}
