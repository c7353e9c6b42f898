namespace Falling;

/// <summary>The frame round the rows that a continue is about to clear.</summary>
internal static class FullRemoveEffect
{
    private const int Margin = 5;

    public static void SetValue(int firstRow, int rows, float seconds)
    {
        Component frame = DragZiravodMgr._Root.Add(Packages.Create("Game", "_GridKuang"));
        frame.Y = firstRow * ZiravodParam._Width - Margin;
        frame.Height = rows * ZiravodParam._Width + 2 * Margin;
        Tween.After(seconds, frame.Dispose).For(frame);
    }
}
