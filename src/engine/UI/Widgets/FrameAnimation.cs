/*
 * Counts the seconds passed to Animate and turns each full Interval into a step of Frame, whose
 * setter puts the matching picture into Art.
 */
namespace Pomelu.Engine;

/// <summary>An image that runs through a list of pictures, over and over.</summary>
public sealed class FrameAnimation : Image
{
    private float _seconds;

    public FrameAnimation() => IsAnimating = true;

    public IReadOnlyList<Art> Frames
    {
        get;
        set
        {
            // Stored first, since setting Frame picks Art from this list.
            field = value;
            Frame = 0;
        }
    } = [];

    public int Frame
    {
        get;
        set
        {
            // Wraps past the end: with 4 pictures, 5 becomes 1.
            field = Frames.Count == 0 ? 0 : value % Frames.Count;
            Art = Frames.Count == 0 ? null : Frames[field];
        }
    }

    /// <summary>Seconds that each picture shows; 0 holds the present one.</summary>
    public float Interval { get; set; } = 0.1f;

    public bool Playing { get; set; } = true;

    protected internal override double SecondsUntilAnimates => Playing && Interval > 0 && Frames.Count > 1
        ? Math.Min(base.SecondsUntilAnimates, Interval - _seconds)
        : base.SecondsUntilAnimates;

    protected internal override void Animate(float seconds)
    {
        base.Animate(seconds);
        if (!Playing || Interval <= 0) return;

        _seconds += seconds;
        // A slow frame skips pictures: with 0.25 seconds gathered at 0.1 each, Frame moves by 2
        // and 0.05 carries over.
        Frame += (int)(_seconds / Interval);
        _seconds %= Interval;
    }
}
