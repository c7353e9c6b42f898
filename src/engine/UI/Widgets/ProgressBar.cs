namespace Pomelu.Engine;

/// <summary>
/// Shows a value with its child "bar", by that image's fill if it has one and by its width otherwise. A child "title" shows
/// "value/max" unless <see cref="WritesTitle"/> is off.
/// </summary>
public sealed class ProgressBar : Component
{
    private float? _fullWidth;
    private Tween? _counting;

    public double Max
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = 100;

    public double Value
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool WritesTitle { get; set; } = true;

    public float Fraction => Max > 0 ? (float)Math.Clamp(Value / Max, 0, 1) : 0;

    /// <summary>Runs the value to a target, in place of a run that is under way.</summary>
    public Tween TweenValue(double target, float seconds)
    {
        _counting?.Kill();
        double start = Value;
        return _counting = Tween.Value(0f, 1f, seconds, done => Value = double.Lerp(start, target, done)).For(this);
    }

    protected override void OnResized(Vector2 growth)
    {
        base.OnResized(growth);
        if (_fullWidth is null) return;
        _fullWidth += growth.X;
        Refresh();
    }

    private void Refresh()
    {
        if (WritesTitle) Text = $"{Math.Round(Value)}/{Math.Round(Max)}";

        if (Find("bar") is not { } bar) return;
        if (bar is Image { Fill: not FillMode.None } filled)
        {
            filled.FillAmount = Fraction;
            return;
        }

        // A rounded bar narrower than its height would lose its ends.
        _fullWidth ??= bar.Width;
        bar.Width = Fraction > 0 ? Math.Max(_fullWidth.Value * Fraction, bar.Height) : 0;
    }
}
