namespace Falling;

/// <summary>A few messages over the board. A new one pushes the oldest out, and all go when none follows.</summary>
internal sealed class FallingTextLoop : UIBase
{
    private const int MaxLines = 3;
    private const float LifeSeconds = 3;

    private readonly List<string> _lines = [];
    private ListView _List = null!;
    private Tween? _expiry;

    public override string _PkgName => "Falling";

    public override string _WndName => "_TextLoop";

    protected override bool IsOpaque => false;

    /// <summary>Shows the text of a key under those that are there.</summary>
    public void AddLine(string key)
    {
        Open();
        _lines.Add(key);
        if (_lines.Count > MaxLines)
        {
            _lines.RemoveAt(0);
            _Wnd.Transition("scroll").Play();
        }

        _List.Count = _lines.Count;
        _List.ItemAt(_lines.Count - 1)!.Transition("show").Play();
        _expiry?.Kill();
        _expiry = Tween.After(LifeSeconds, Close).For(_Wnd);
    }

    protected override void OnOpen()
    {
        _lines.Clear();
        _List = _Wnd.Child<ListView>("_List");
        _List.ItemRenderer = (index, line) => line._MText = _lines[index];
        base.OnOpen();
    }
}
