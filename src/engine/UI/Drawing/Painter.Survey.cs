using SkiaSharp;

namespace Pomelu.Engine;

// Before anything is drawn, one walk over the tree finds where each node lies, what has changed, and which pictures are needed.
public sealed partial class Painter
{
    /// <summary>How far smoothing, and snapping to whole pixels, may reach beyond a node's bounds.</summary>
    private const float FringePixels = 2;

    private readonly List<Need> _needs = [];

    /// <summary>The pixels that each node which paints itself may touch, to share the work of a frame out fairly.</summary>
    private readonly List<SKRect> _inks = [];

    /// <summary>The stage, in pixels.</summary>
    private SKRect _screen;

    private State _stage;

    /// <summary>The canvas while nodes that draw pictures of their own are run ahead of painting, in the screen's pixels.</summary>
    private SKNoDrawCanvas? _unseen;

    /// <summary>Whether pictures are only being asked for, not drawn.</summary>
    private bool _isForeseeing;

    internal Damage Damage { get; } = new();

    /// <summary>Gives the picture that hides all behind it, if there is one.</summary>
    internal Image? Survey(float pixelScale, Vector2 origin)
    {
        PixelScale = pixelScale;
        _stage = new State(Matrix3x2.CreateScale(pixelScale) * Matrix3x2.CreateTranslation(origin), 1, false);
        _screen = SKRectI.Round(SKRect.Create(origin.X, origin.Y, Stage.Width * pixelScale, Stage.Height * pixelScale));

        _needs.Clear();
        _inks.Clear();
        Survey(Stage.Root, _stage, isCut: false);
        Survey(Stage.Overlay, _stage, isCut: false);
        return RequestRasters();
    }

    /// <summary>Sets the node's extent and those below it, and adds the old and new extents of what has changed to the damage.</summary>
    /// <param name="node">The node.</param>
    /// <param name="inherited">Its parent's state.</param>
    /// <param name="isCut">Whether a clip or a mask above it may cut it.</param>
    private void Survey(Node node, in State inherited, bool isCut)
    {
        SKRect extent = SKRect.Empty;
        if (Shows(node))
        {
            node.Settle();
            State state = _state = StateOf(node, inherited);
            extent = ToPixels(node.PaintBounds);
            if (!extent.IsEmpty) _inks.Add(extent);
            // One that has not changed still has the rasters that it drew the last time.
            if ((node is Image or Label || node is { PaintsPictures: true, HasChanged: true }) && !extent.IsEmpty)
                _needs.Add(new Need(node, state, RasterScale, !isCut && node is Image image && Fills(image)));

            if (node is Component component)
            {
                for (int i = 0; i < component.Children.Count; i++)
                {
                    Survey(component.Children[i], state, isCut || component.Clip || component.Mask is not null);
                    extent = Damage.Join(extent, component.Children[i].Extent);
                }
            }
        }

        if (node.HasChanged)
        {
            Damage.Add(node.Extent);
            Damage.Add(extent);
        }

        (node.Extent, node.HasChanged) = (extent, false);
    }

    /// <summary>Sets all missing rasters going at once, from the front back to a picture that hides all behind it.</summary>
    private Image? RequestRasters()
    {
        for (int i = _needs.Count - 1; i >= 0; i--)
        {
            (Node node, State state, float scale, bool fills) = _needs[i];
            if (node is Label label) label.Raster(scale);
            else if (node is not Image image) Foresee(node, state);
            else if (image.Raster(scale) is var raster && fills && raster.IsOpaque) return image;
        }

        return null;
    }

    /// <summary>Runs the painting of a node that draws pictures of its own on a canvas that draws nothing, asking for their rasters.</summary>
    private void Foresee(Node node, in State state)
    {
        SKCanvas canvas = Canvas;
        var size = new SKSizeI((int)MathF.Ceiling(_screen.Right), (int)MathF.Ceiling(_screen.Bottom));
        if (_unseen?.DeviceClipBounds.Size != size)
        {
            _unseen?.Dispose();
            _unseen = new SKNoDrawCanvas(size.Width, size.Height);
        }

        (Canvas, _isForeseeing) = (_unseen, true);
        int saved = Canvas.Save();
        try
        {
            Canvas.ClipRect(_screen);
            Enter(state);
            node.Paint(this);
        }
        finally
        {
            Canvas.RestoreToCount(saved);
            (Canvas, _isForeseeing) = (canvas, false);
        }
    }

    /// <summary>Whether the image being surveyed would hide the whole screen, if its picture had no clear pixel.</summary>
    private bool Fills(Image image) =>
        _state is { Alpha: 1, Matrix: { M12: 0, M21: 0 } } && image.IsUnblended
        && SKRect.Inflate(Map(image.PaintBounds), 0.25f, 0.25f).Contains(_screen);

    /// <summary>The whole pixels of the screen that a rectangle of the node's space may touch.</summary>
    private SKRect ToPixels(SKRect bounds)
    {
        if (bounds.IsEmpty) return bounds;

        SKRect pixels = SKRectI.Ceiling(SKRect.Inflate(Map(bounds), FringePixels, FringePixels), outwards: true);
        return pixels.IntersectsWith(_screen) ? SKRect.Intersect(pixels, _screen) : SKRect.Empty;
    }

    private SKRect Map(SKRect bounds)
    {
        Matrix3x2 m = _state.Matrix;
        Vector2 middle = Vector2.Transform(new Vector2(bounds.MidX, bounds.MidY), m);
        Vector2 reach = (Vector2.Abs(m[0]) * bounds.Width + Vector2.Abs(m[1]) * bounds.Height) / 2;
        return new SKRect(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y);
    }

    /// <summary>
    /// An image, a text or a node that draws pictures of its own on the screen, its state, the scale of its raster, and whether
    /// it lies over all of the screen.
    /// </summary>
    private readonly record struct Need(Node Node, State State, float Scale, bool Fills);
}
