namespace JyCommon;

/// <summary>The values of the settings file by "section.name", over those of the built-in copy.</summary>
internal sealed class SettingsFile
{
    public const string Name = "settings.ini";

    /// <summary>The one section where a missing line means "none" and not "the default".</summary>
    private const string AdsSection = "ads";

    private const string SupportEmail = "links.support_email";

    private static readonly string[] WebAddresses =
        ["links.privacy_page", "links.store_page", "links.share_address", "reports.usage", "reports.errors"];

    private readonly Dictionary<string, string> _values = [];

    private SettingsFile(string defaults) => Read(defaults, definesNames: true);

    public string this[string key] => _values[key];

    /// <summary>
    /// Reads the player's file, and writes it first if there is none. A fault costs one error line and the whole file.
    /// </summary>
    public static SettingsFile Load()
    {
        using var builtIn = new StreamReader(typeof(SettingsFile).Assembly.GetManifestResourceStream(Name)!);
        string defaults = builtIn.ReadToEnd();
        var file = new DataFile(Name);
        try
        {
            var settings = new SettingsFile(defaults);
            if (file.Read() is { } text) settings.Read(text, definesNames: false);
            else file.Write(defaults);
            return settings;
        }
        catch (Exception fault) when (fault is IOException or FormatException)
        {
            Log.Error($"{file.FullPath}: {fault.Message} The default settings are used.");
            return new SettingsFile(defaults);
        }
    }

    public string[] List(string key) =>
        this[key].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "https" or "http";

    private void Read(string text, bool definesNames)
    {
        string section = "";
        // A line may end as on any system: a carriage return alone or before a line feed is an end too.
        string[] lines = text.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.TrimEntries);
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i] is "" or ['#', ..]) continue;
            if (lines[i] is ['[', .. var name, ']'])
            {
                section = name;
                if (section == AdsSection) ClearAds();
                continue;
            }

            if (lines[i].Split('=', 2, StringSplitOptions.TrimEntries) is not [var setting, var value])
                throw Fault(i, "expected \"name = value\"");

            string key = $"{section}.{setting}";
            if (!definesNames && !_values.ContainsKey(key)) throw Fault(i, $"there is no setting \"{setting}\" in [{section}]");
            if (value != "" && WebAddresses.Contains(key) && !IsWebAddress(value))
                throw Fault(i, $"\"{setting}\" must be an https or http address");
            if (key == SupportEmail && !MailAddresses.IsPlain(value))
            {
                Log.Warning($"{Name}, line {i + 1}: \"{setting}\" is not a plain e-mail address, so \"Contact us\" has none.");
                value = "";
            }

            _values[key] = value;
        }

        static FormatException Fault(int index, string what) => new($"line {index + 1}: {what}.");
    }

    private void ClearAds()
    {
        foreach (string key in _values.Keys)
        {
            if (key.StartsWith(AdsSection + ".", StringComparison.Ordinal)) _values[key] = "";
        }
    }
}
