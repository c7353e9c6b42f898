namespace Pomelu.Engine;

/// <summary>
/// A group that sets its visible children side by side, each text as wide as its words, so that an icon stays beside a
/// title in every language. Empty texts and images take no room.
/// </summary>
public sealed class Row : Component
{
    public Row() => IsGroup = true;

    public float Gap { get; set => Change(ref field, value); } = 8;

    public Align Align { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>Places the children. Drawing does this by itself; only code that reads their places needs to call it.</summary>
    public void Arrange()
    {
        float rigid = -Gap;
        float words = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (!TakesRoom(Children[i])) continue;
            rigid += Gap + (Children[i] is Label ? 0 : Children[i].Width);
            words += (Children[i] as Label)?.NaturalWidth ?? 0;
        }

        float squeeze = words > 0 ? Math.Clamp((Width - rigid) / words, 0, 1) : 1;
        float x = (Width - rigid - words * squeeze) * Align.Fraction();
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (!TakesRoom(child)) continue;
            if (child is Label label) label.Width = label.NaturalWidth * squeeze;
            child.X = child.PivotIsAnchor ? x + child.Pivot.X * child.Width : x;
            x += child.Width + Gap;
        }
    }

    internal override void Settle() => Arrange();

    private static bool TakesRoom(Node child) => child.IsUnhidden && child is not (Label { Text: "" } or Image { Art: null });
}
