namespace JyCommon;

/// <summary>One of the interface's languages.</summary>
/// <param name="Name">What the preferences store.</param>
/// <param name="DisplayName">What the picker shows, in the language itself.</param>
/// <param name="Code">The name of its locale file.</param>
/// <param name="Flag">Its icon's item in the package "Game".</param>
public sealed record Language(string Name, string DisplayName, string Code, string Flag)
{
    /// <summary>In the picker's order.</summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        new("English", "English", "en", "英语"),
        new("ChineseSimplified", "简体中文", "zh-CHS", "中文简体"),
        new("ChineseTraditional", "繁體中文", "zh-TW", "中文繁体"),
        new("Russian", "Русский", "ru", "俄罗斯"),
        new("French", "Français", "fr", "法国"),
        new("Spanish", "Español", "es", "西班牙"),
        new("Japanese", "日本語", "ja", "日本"),
        new("Arabic", "العربية", "ar", "阿拉伯"),
        new("Korean", "한국어", "ko", "韩国"),
        new("Portuguese", "Português", "pt", "葡萄牙"),
        new("German", "Deutsch", "de", "德国"),
        new("Indonesian", "Bahasa Indonesia", "id", "印度尼西亚"),
        new("Vietnamese", "Tiếng Việt", "vi", "越南"),
    ];

    public string FlagAddress => Packages.Address("Game", Flag);

    private static Language English => All[0];

    /// <summary>English for a name that is not among ours.</summary>
    public static Language Named(string name) => All.FirstOrDefault(language => language.Name == name) ?? English;

    /// <summary>The language for a device's locale, such as "de-AT", "zh_HK" or "zh-Hant"; English when we have none.</summary>
    public static Language OfLocale(string locale)
    {
        string[] tags = locale.ToLowerInvariant().Split('-', '_', '.');
        string code = tags switch
        {
            ["zh", "tw" or "hk" or "mo" or "hant", ..] => "zh-TW",
            ["zh", ..] => "zh-CHS",
            _ => tags[0],
        };
        return All.FirstOrDefault(language => language.Code == code) ?? English;
    }
}
