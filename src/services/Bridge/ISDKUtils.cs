namespace JyCommon;

/// <summary>
/// The bridge to the system under the game. Its public methods of one text also receive the native side's answers.
/// </summary>
public abstract class ISDKUtils : Behaviour
{
    /// <summary>The brightness that leaves the choice to the system.</summary>
    public const float SystemBrightness = -1;

    private bool isInitScreen;

    /// <summary>The OS version; -1 until the native side has answered.</summary>
    public int _VersionNum { get => OsVersion.Number; protected set => OsVersion.Number = value; }

    public string _PackageName { get; protected set; } = "";

    /// <summary>Asks for the screen's top inset.</summary>
    public abstract void Fit();

    public abstract void GetOSVersion();

    public abstract void GetPackageName();

    public abstract string GetCountryCode();

    public abstract string GetDeviceID();

    /// <summary>
    /// The analytics sign text: three fields joined by "|", the second the application key, the third the channel.
    /// </summary>
    public abstract string RequestSign();

    public abstract void Clipboard(string title, string text);

    /// <summary>Whether the game has a store page to rate it on.</summary>
    public abstract bool HasStorePage { get; }

    /// <summary>Opens the game's store page, or tells the player why it can't.</summary>
    public abstract void JumpAppStore();

    /// <summary>Opens a web page, or the shipped privacy page.</summary>
    public abstract void JumpAppStoreUrl(string url);

    /// <summary>Opens a mail to write; the player sees <paramref name="error"/> when nothing can.</summary>
    public abstract void SendEmail(string email, string title, string content, string error);

    public abstract void SetVibrator(long ms, int amplitude);

    public abstract void SetApplicationBrightnessTo(float value);

    public abstract void SetBadger(int n);

    /// <summary>Tells the native side that the splash shows or has closed, for its start-up advertisement.</summary>
    public abstract void SetAbOpen(bool b);

    public abstract void InitBilling(string skus);

    /// <summary>The store's price of a coin pack; empty while it is not known.</summary>
    public abstract string GetPrice(int index);

    /// <summary>Starts a purchase in place of any that is pending. The callback comes only when it is confirmed.</summary>
    public abstract void Pay(string sku, Action<bool> callback);

    public void GetFitHeight(string text)
    {
        Log.Info("Screen width, height and top inset: " + text);
        InitScreen(int.TryParse(Fields.At(text, 2), out int fit) ? fit : 0);
    }

    /// <summary>Hands the screen's size and top inset to the game. Only the first call counts.</summary>
    public void InitScreen(int fit)
    {
        if (isInitScreen) return;
        isInitScreen = true;
        Owner.Send("GameMain", new[] { Stage.Width, Stage.Height, fit });
    }
}
