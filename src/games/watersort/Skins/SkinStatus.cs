namespace WaterSort;

/// <summary>What is stored for a skin. Any other value is its price in coins.</summary>
internal static class SkinStatus
{
    public const int Owned = 0;
    public const int InUse = 1;
    public const int ForVideo = 999;
}
