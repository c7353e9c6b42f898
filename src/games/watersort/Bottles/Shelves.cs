namespace WaterSort;

/// <summary>The planks that the bottles stand on.</summary>
internal static class Shelves
{
    /// <summary>How far a plank reaches beyond its outer bottles.</summary>
    private const float Overhang = 26;

    private const float ScreenMargin = 6;

    /// <summary>Puts a plank under each row, in place of those that the holder had.</summary>
    public static void Build(Component holder, BottleLayout layout)
    {
        holder.DisposeChildren();
        Vector2 size = layout._RealBottleSize;
        float rowWidth = 0;
        foreach (IGrouping<int, BottleSlot> row in layout.Slots.GroupBy(slot => slot._TileY))
        {
            rowWidth = Math.Max(rowWidth, row.Last()._StartXY.X - row.First()._StartXY.X + size.X);
            Node plank = holder.Add(Packages.Create("Game", "WaterShelf"));
            plank.Width = Math.Min(rowWidth + 2 * Overhang, holder.Width - 2 * ScreenMargin);
            plank.Position = new Vector2(holder.Width / 2, row.First()._StartXY.Y + size.Y);

            foreach (BottleSlot slot in row)
            {
                Node shadow = holder.Add(Packages.Create("Game", "WaterShadow"));
                (shadow.Width, shadow.Position) = (size.X, slot._StartXY with { Y = plank.Y });
            }
        }
    }
}
