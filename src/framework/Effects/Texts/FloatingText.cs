using SkiaSharp;

namespace JyCommon;

/// <summary>A pooled label that pops up at a point, drifts and fades.</summary>
public abstract class FloatingText : Pooled
{
    private const float PopDelaySeconds = 0.1f;
    private const float PopSeconds = 0.22f;
    private const float PlatePadding = 30;

    /// <summary>A wider text is a notice. It may land on any window, so it gets a plate to be read against.</summary>
    private const float NoticeWidth = 300;

    private const float DarkBelow = 0.5f;

    private static readonly SKColor PaleOutline = 0xFFFFFAEC;

    private readonly Label title1;
    private readonly SKColor _packageColor;
    private readonly SKColor _packageOutline;
    private readonly Timing _timing;
    private readonly Action _end;
    private Action? cb2;

    private protected FloatingText(string item, Timing timing)
    {
        View = Packages.Create(UIPkgMgr.Package, item);
        View.Touchable = false;
        View.SetPivot(0.5f, 0.5f, asAnchor: true);
        title1 = View.Child<Label>("title1");
        (_packageColor, _packageOutline, _timing, _end) = (title1.Color, title1.Outline, timing, End);
    }

    private protected Component View { get; }

    /// <summary>Where the middle of the text is now, in the space of the component that shows it.</summary>
    public Vector2 Position => View.Position;

    /// <summary>Colours the text for this showing. A dark colour would drown in the dark outline, so it gets a pale one.</summary>
    public void SetColor(SKColor color) =>
        (title1.Color, title1.Outline) = (color, Brightness(color) < DarkBelow ? PaleOutline : _packageOutline);

    /// <summary>Says something else for the rest of this showing.</summary>
    public void SetText(string text)
    {
        title1.Text = text;
        FitPlate();
    }

    /// <summary>Sets what runs, once, when this showing is over.</summary>
    public void SetCb(Action? returned) => cb2 = returned;

    public override void Reset()
    {
        View.KillTweens();
        View.RemoveFromParent();
        title1.Text = "";
        (title1.Color, title1.Outline) = (_packageColor, _packageOutline);
    }

    public override void Dispose() => View.Dispose();

    /// <param name="lingerSeconds">How long the label stays taken after it has faded.</param>
    private protected void Show(Vector2 pos, string text, float lingerSeconds, Component parent, float rise)
    {
        parent.Add(View);
        (View.Position, View.Alpha, title1.Text) = (pos, 1, text);
        FitPlate();
        View.TweenScale(1, PopSeconds).Delayed(PopDelaySeconds).Eased(Ease.CircOut);
        View.TweenY(pos.Y - rise, _timing.DriftSeconds);
        View.TweenAlpha(0, _timing.FadeSeconds).Delayed(_timing.FadeDelaySeconds);

        // Not tied to the label: the action must run even if the label goes down with its window.
        Tween.After(_timing.FadeDelaySeconds + _timing.FadeSeconds + lingerSeconds, _end);
    }

    private static float Brightness(SKColor color) => (0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue) / byte.MaxValue;

    private void FitPlate()
    {
        Node plate = View.Child("plate");
        plate.Visible = title1.NaturalWidth > NoticeWidth;
        plate.Width = Math.Min(title1.NaturalWidth + 2 * PlatePadding, View.Width);
    }

    private void End()
    {
        Action? returned = cb2;
        cb2 = null;
        if (!View.IsDisposed) PoolsMgr.Reset(this);
        returned?.Invoke();
    }

    private protected readonly record struct Timing(float DriftSeconds, float FadeDelaySeconds, float FadeSeconds);
}
