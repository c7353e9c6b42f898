namespace WaterSort;

/// <summary>A bottle's place in its row.</summary>
internal enum ScreenPos
{
    Left,
    Right,
    Centter,
}
