using SkiaSharp;

namespace QuilloLevel;

/// <summary>The pictures and tints of the six colours.</summary>
internal static class BubbleArt
{
    public const string Package = "Game";

    /// <summary>The number in each colour's picture names.</summary>
    private static readonly int[] PictureNumbers = [3, 1, 2, 4, 5, 6];

    private static readonly SKColor[] _BubbleColor = [0xFFFFB424, 0xFFAC20E6, 0xFF21FF19, 0xFF0BEAFF, 0xFFEE1029, 0xFF046BE2];

    public static string NormalBall(int color) => Address("qiu_", color);

    /// <summary>The left half of a two-colour bubble.</summary>
    public static string TaijiImg1(int color) => Address("dj_se_y_", color);

    public static string TaijiImg2(int color) => Address("dj_se_z_", color);

    /// <summary>Null for what has no colour.</summary>
    public static SKColor? TintOf(int color) => BubbleCodes.IsColor(color) ? _BubbleColor[color - 1] : null;

    private static string Address(string prefix, int color) => Packages.Address(Package, prefix + PictureNumbers[color - 1]);
}
