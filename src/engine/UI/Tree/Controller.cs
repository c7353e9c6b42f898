namespace Pomelu.Engine;

/// <summary>A component's switch between numbered pages; the layout says what each page shows.</summary>
public sealed class Controller(int pageCount)
{
    public event Action? Changed;

    public int PageCount { get; } = pageCount;

    /// <summary>The page shown, from 0.</summary>
    public int Page
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, PageCount);
            if (field == value) return;
            field = value;
            Changed?.Invoke();
        }
    }

    /// <summary>For a two-page controller: whether it shows page 1.</summary>
    public bool On { get => Page == 1; set => Page = value ? 1 : 0; }
}
