namespace JyCommon;

/// <summary>
/// What the bridge asks of the system under the game. An answer comes later, on the main thread, as a message to the scene
/// object "main" that carries one text.
/// </summary>
public interface INativeSide
{
    /// <summary>Answered by "GetFitHeight": three fields joined by "|", the third being the top inset in pixels.</summary>
    void GetHeight();

    /// <summary>Answered by "ResultOsVersion".</summary>
    void GetAndroidVersion();

    /// <summary>Answered by "LoadPkgName".</summary>
    void GetAppPkgName();

    /// <summary>Answered by "OkBack": "PERSONALIZED" or "NON_PERSONALIZED".</summary>
    void RequestConsentInfoUpdate(string publisherId, string privacyPage);

    string GetCountryCode();

    /// <summary>Three candidate ids joined by "|"; some may be empty.</summary>
    string GetDeviceID();

    /// <summary>Three fields joined by "|", the second being the application key and the third the channel.</summary>
    string GetAnalyticsInfo();

    void SetVibrator(long ms, int amplitude);

    /// <summary>From 0 to 1; -1 gives the brightness back to the system.</summary>
    void SetBrightness(float value);

    void SetBadger(int count);

    /// <summary>Allows or stops the start-up advertisement.</summary>
    void SetAdOpen(bool allowed);

    void CopyTextToClipboard(string title, string text);

    bool HasStorePage { get; }

    /// <summary>Opens the game's store page, or tells the player why it can't.</summary>
    void JumpAppStore();

    void JumpAppStoreURL(string address);

    /// <summary>Shows <paramref name="error"/> when nothing can write mail.</summary>
    void SendEmail(string address, string subject, string body, string error);
}
