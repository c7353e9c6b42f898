namespace QuilloLevel;

/// <summary>Copies of one small layout in a parent. They are made as needed, and hidden while not in use.</summary>
internal sealed class Stamps<T>(Component parent, string item) where T : Node
{
    private readonly List<T> _made = [];

    /// <summary>How many are in use.</summary>
    public int Count { get; private set; }

    public T this[int index] => _made[index];

    public T Take()
    {
        if (Count == _made.Count) _made.Add(parent.Add(Packages.Create<T>(BubbleArt.Package, item)));
        _made[Count].Visible = true;
        return _made[Count++];
    }

    public void Clear()
    {
        while (Count > 0) _made[--Count].Visible = false;
    }
}
