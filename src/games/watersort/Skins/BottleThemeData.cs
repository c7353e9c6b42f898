namespace WaterSort;

/// <summary>The six bottle skins, and the size and spacing of the selected one before any shrinking.</summary>
internal static class BottleThemeData
{
    public const string _BottleStatusKey = "BottleStatus.Key";

    private static readonly Vector2[] _Size =
        [new(126, 376), new(98, 316), new(108, 321), new(96, 328), new(98, 328), new(100, 299)];

    private static readonly SkinSet _BottleStatus =
        new(_BottleStatusKey, "Theme", MsgID.RefashBottleTheme, SkinStatus.InUse, SkinStatus.ForVideo, 300, 400, 650, 250);

    public static int Count => _Size.Length;

    public static int _SelectBottleType => _BottleStatus.Selected;

    public static Vector2 _RealSize => _Size[_SelectBottleType];

    /// <summary>The gap between bottles. The two of level 1 stand wide apart.</summary>
    public static Vector2 _OffSet => GameParams._CurLv == 1 ? new(180, (_RealSize.Y - 35) * 0.5f) : new(25, _RealSize.Y * 0.2f);

    public static void InitSelectBottle() => _BottleStatus.Load();

    public static void SetBottleStatus(int type) => _BottleStatus.Select(type);
}
