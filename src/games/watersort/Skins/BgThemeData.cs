namespace WaterSort;

/// <summary>The six backgrounds.</summary>
internal static class BgThemeData
{
    public const string _BgStatusKey = "BgStatus.Key";

    private static readonly SkinSet _BgStatus =
        new(_BgStatusKey, "BgTheme", MsgID.RefashBgTheme, SkinStatus.InUse, SkinStatus.ForVideo, 200, 500, 300, 650);

    /// <summary>The name of the selected background's package, and of its picture there.</summary>
    public static string _BgThemeStr => $"s_bj_{_BgStatus.Selected + 1}";

    public static void InitSelectBg() => _BgStatus.Load();

    public static void SetBgStatus(int index) => _BgStatus.Select(index);
}
