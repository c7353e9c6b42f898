namespace JyCommon;

/// <summary>The banners that a window leaves room for.</summary>
[Flags]
public enum BannerMask : byte
{
    None = 0,
    Top = 1,
    BigTop = 2,
    Bottom = 4,
    BigBottom = 8,

    /// <summary>The window has no say: the one built before it decides.</summary>
    NoSay = 0xFF,
}
