namespace ELS;

/// <summary>The frames of light around the lines that the held piece would clear.</summary>
/// <param name="corner">The top left corner of the board's cells in <paramref name="root"/>.</param>
internal sealed class LineLights(Component root, Vector2 corner)
{
    private const float QuarterTurn = 90;

    private readonly List<Component> _frames = [];
    private int _lit;

    public void Show(bool isColumn, int index)
    {
        if (_lit == _frames.Count) _frames.Add(Packages.Create("Game", "BlocksLine"));

        Component frame = root.Add(_frames[_lit++]);
        (float across, float along) = (index + 0.5f, ElsPanelUI._Width / 2f);
        frame.Position = corner + (isColumn ? new Vector2(across, along) : new Vector2(along, across)) * ElsParams._Dis;
        frame.Rotation = isColumn ? QuarterTurn : 0;
        frame.Transition("clear").Stop();
        frame.Transition("show").Play();
    }

    public void Hide()
    {
        while (_lit > 0) _frames[--_lit].RemoveFromParent();
    }

    /// <summary>Lets the frames widen and fade, as their lines clear.</summary>
    public void Flare()
    {
        while (_lit > 0)
        {
            Component frame = root.Add(_frames[--_lit]);
            frame.Transition("clear").Play(frame.RemoveFromParent);
        }
    }
}
