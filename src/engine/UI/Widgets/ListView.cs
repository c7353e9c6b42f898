namespace Pomelu.Engine;

/// <summary>
/// Equal items in rows, scrolled by dragging, by the wheel or by code. Its children are its items: those that the layout
/// lists, or as many copies of <see cref="ItemAddress"/> as <see cref="Count"/> says.
/// </summary>
public sealed class ListView : Component
{
    private const float ScrollSeconds = 0.4f;
    private const float WheelSeconds = 0.2f;
    private const float WheelUnitsPerNotch = 120;
    private const float GlideSeconds = 0.9f;

    /// <summary>A finger that has rested this long before it lifts throws nothing.</summary>
    private const float FlingWindowSeconds = 0.1f;

    /// <summary>For a virtual list, the place in the endless sequence of items that each child shows.</summary>
    private readonly List<int> _shownPlaces = [];

    private int? _count;
    private Tween? _scrolling;
    private float _scrollTarget;
    private float _gripY;
    private float _gripOffset;
    private bool _dragging;
    private (double Time, float Offset) _sample;
    private float _velocity;

    public ListView() => Opaque = Clip = true;

    /// <summary>The address of the layout that items are made from.</summary>
    public string? ItemAddress { get; set; }

    /// <summary>Fills an item with the content of an index.</summary>
    public Action<int, Component>? ItemRenderer { get; set; }

    public int Columns { get; set; } = 1;

    public Vector2 Gap { get; set; }

    /// <summary>Room before the first row and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Makes only the items in view and reuses them. Set it before the count.</summary>
    public bool IsVirtual { get; set; }

    /// <summary>A virtual list whose first item follows its last. Set it before the count.</summary>
    public bool IsLooping { get; set; }

    /// <summary>The number of items. Setting it renders them all again.</summary>
    public int Count
    {
        get => _count ?? Children.Count;
        set
        {
            _count = value;
            ResizeTo(Reuses ? Math.Min(value, 1) : value);
            if (Reuses && value > 0) ResizeTo(IsLooping ? ItemsInView : Math.Min(value, ItemsInView));

            _shownPlaces.Clear();
            _shownPlaces.AddRange(Enumerable.Repeat(int.MinValue, Children.Count));
            ScrollOffset = ScrollOffset;
            for (int i = 0; !Reuses && i < value; i++) ItemRenderer?.Invoke(i, (Component)Children[i]);
        }
    }

    /// <summary>How far the items are scrolled up.</summary>
    public float ScrollOffset
    {
        get;
        private set
        {
            field = Clamp(value);
            Arrange();
        }
    }

    public float ScrollRange => Math.Max(0, (Count + Columns - 1) / Columns * Pitch.Y - Gap.Y + 2 * Padding - Height);

    private bool Reuses => IsVirtual || IsLooping;

    private Vector2 Pitch => Children.Count == 0 ? Vector2.One : Children[0].Size + Gap;

    private int ItemsInView => ((int)MathF.Ceiling(Height / Pitch.Y) + 1) * Columns;

    /// <summary>The component that shows an index; null when a virtual list has it out of view.</summary>
    public Component? ItemAt(int index)
    {
        int child = Reuses ? _shownPlaces.FindIndex(place => place != int.MinValue && Modulo(place, Count) == index) : index;
        return child >= 0 && child < Children.Count ? (Component)Children[child] : null;
    }

    /// <summary>Brings an item's row to the top. A looping list rolls forward to it.</summary>
    public void ScrollToItem(int index, bool animated = false)
    {
        float offset = index / Columns * Pitch.Y;
        if (IsLooping)
        {
            float lap = Count / Columns * Pitch.Y;
            offset += MathF.Ceiling((ScrollOffset - offset) / lap - 1e-3f) * lap;
        }

        ScrollTo(offset, animated ? ScrollSeconds : 0);
    }

    /// <summary>Scrolls to a fraction of the range: 0 is the top, 1 the bottom.</summary>
    public void ScrollToFraction(float fraction, bool animated = false) =>
        ScrollTo(fraction * ScrollRange, animated ? ScrollSeconds : 0);

    public void ScrollTo(float offset, float seconds = 0)
    {
        _scrolling?.Kill();
        _scrollTarget = Clamp(offset);
        if (seconds <= 0) ScrollOffset = _scrollTarget;
        else _scrolling = Tween.Value(ScrollOffset, _scrollTarget, seconds, value => ScrollOffset = value).Eased(Ease.CubicOut).For(this);
    }

    internal void TurnWheel(float notches) =>
        ScrollTo((_scrolling is { IsActive: true } ? _scrollTarget : ScrollOffset) - notches * WheelUnitsPerNotch, WheelSeconds);

    internal void Arrange()
    {
        if (Children.Count == 0) return;

        float margin = (Width - Columns * Pitch.X + Gap.X) / 2;
        int first = Reuses ? (int)MathF.Floor((ScrollOffset - Padding) / Pitch.Y) * Columns : 0;
        if (!IsLooping) first = Math.Clamp(first, 0, Math.Max(0, Count - Children.Count));

        for (int place = first; place < first + Children.Count; place++)
        {
            int slot = Modulo(place, Children.Count);
            Node item = Children[slot];
            int column = Modulo(place, Columns);
            var corner = new Vector2(margin + column * Pitch.X, Padding + (place - column) / Columns * Pitch.Y - ScrollOffset);
            item.Position = item.PivotIsAnchor ? corner + item.Pivot * item.Size : corner;

            if (!Reuses || _shownPlaces[slot] == place) continue;
            _shownPlaces[slot] = place;
            ItemRenderer?.Invoke(Modulo(place, Count), (Component)item);
        }
    }

    protected override void OnResized(Vector2 growth) => ScrollOffset = ScrollOffset;

    private protected override void React(TouchPhase phase, TouchEvent touch)
    {
        if (ScrollRange <= 0 && !IsLooping) return;

        float y = GlobalToLocal(touch.Position).Y;
        if (phase == TouchPhase.Began) Grip(y);
        else if (phase == TouchPhase.Moved) DragTo(y);
        else if (phase == TouchPhase.Ended && _dragging && Time.Real - _sample.Time < FlingWindowSeconds) Glide();
    }

    private static int Modulo(int value, int size) => (value % size + size) % size;

    private float Clamp(float offset) => IsLooping ? offset : Math.Clamp(offset, 0, ScrollRange);

    private void Grip(float y)
    {
        _scrolling?.Kill();
        (_gripY, _gripOffset, _dragging, _velocity) = (y, ScrollOffset, false, 0);
        _sample = (Time.Real, ScrollOffset);
    }

    private void DragTo(float y)
    {
        if (!_dragging && Math.Abs(y - _gripY) < Input.DragThreshold) return;
        _dragging = true;
        Input.CancelClick();
        ScrollOffset = _gripOffset + _gripY - y;

        if (Time.Real <= _sample.Time) return;
        _velocity = (ScrollOffset - _sample.Offset) / (float)(Time.Real - _sample.Time);
        _sample = (Time.Real, ScrollOffset);
    }

    // A cubic ease-out starts at three times its mean speed, so this glide begins at the speed of the finger.
    private void Glide() => ScrollTo(ScrollOffset + _velocity * GlideSeconds / 3, GlideSeconds);

    private void ResizeTo(int count)
    {
        while (Children.Count > count) Children[^1].Dispose();
        while (Children.Count < count)
            Add(Packages.Create(ItemAddress ?? throw new InvalidOperationException($"The list \"{Name}\" has no item layout.")));
    }
}
