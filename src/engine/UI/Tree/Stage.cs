using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>The screen that the game sees, whatever the size of the window: the roots of the UI tree.</summary>
public static class Stage
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>The render layer of a node that was given none.</summary>
    public const int BaseLayer = 5;

    private static readonly List<Node> Animated = [];
    private static Painter? _painter;
    private static bool _isAllStale = true;
    private static bool _isTrimAsked;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;

    /// <summary>The root of the game's UI. Making it untouchable blocks all input to the game.</summary>
    public static Component Root { get; } = new() { Name = nameof(Root), Size = Size };

    /// <summary>What the platform shows above the game. It keeps moving and taking input while the runtime is paused.</summary>
    public static Component Overlay { get; } = new() { Name = nameof(Overlay), Size = Size };

    /// <summary>Whether anything visible has changed since the last drawing.</summary>
    public static bool NeedsDrawing
    {
        get;
        internal set
        {
            field = value;
            HasChanged |= value;
        }
    } = true;

    /// <summary>Whether anything visible has changed in this frame: what changes may well go on changing.</summary>
    internal static bool HasChanged { get; set; }

    /// <summary>The pixels of the canvas that the last drawing may have changed.</summary>
    public static IReadOnlyList<SKRect> DrawnAreas => _painter?.Drawn ?? [];

    /// <summary>The bytes of all the pictures' and texts' rasters dropped so far, to make room or after a change of scale.</summary>
    public static long DroppedRasterBytes => RasterCache.DroppedBytes;

    /// <summary>Has the whole screen drawn again.</summary>
    public static void Invalidate() => NeedsDrawing = _isAllStale = true;

    /// <summary>Has all pictures rasterised anew. After a change of scale they are drawn from rasters that only nearly fit.</summary>
    public static void Sharpen()
    {
        RasterCache.Clear();
        Invalidate();
    }

    /// <summary>
    /// Asks for what the screen has stopped showing to be let go, once it is still: the pictures of a game that the player has
    /// just left, say. Showing them again has them rasterised anew.
    /// </summary>
    public static void TrimWhenStill() => _isTrimAsked = true;

    /// <summary>
    /// To be called by the host after each frame's update. If a trim was asked and nothing waits to be drawn, it drops the
    /// rasters that the last drawing didn't use and the shapes of the pictures left without one, and returns true: the host may
    /// then trim memory of its own.
    /// </summary>
    public static bool TrimIfStill()
    {
        if (!_isTrimAsked || NeedsDrawing) return false;
        _isTrimAsked = false;
        RasterCache.DropUndrawn();
        Art.ForgetUnrasterised();
        return true;
    }

    /// <summary>Rasterises the pictures that drawing at a scale would need. It needs no canvas, so it can run while one is made.</summary>
    public static void Prepare(float pixelScale) => (_painter ??= new Painter()).Survey(pixelScale, Vector2.Zero);

    /// <summary>Draws the screen with its top left corner at a pixel of the canvas, and so many pixels to a unit.</summary>
    /// <remarks>
    /// If the canvas still holds the last drawing, in the same place, only what has changed since is drawn. Given the memory
    /// behind a canvas of the processor, <paramref name="pixels"/>, bands of it are painted on spare threads.
    /// </remarks>
    public static void Draw(
        SKCanvas canvas, float pixelScale = 1, Vector2 origin = default, bool holdsLastDrawing = false, SKPixmap? pixels = null)
    {
        bool whole = _isAllStale || !holdsLastDrawing;

        // A drawing that fails half way is not one to build on.
        _isAllStale = true;
        (_painter ??= new Painter()).DrawScreen(canvas, pixelScale, origin, whole, pixels);
        NeedsDrawing = _isAllStale = false;
    }

    /// <summary>Has the place drawn again that a node is leaving.</summary>
    internal static void Vacate(Node node)
    {
        _painter?.Damage.Add(node.Extent);
        NeedsDrawing |= node.IsUnhidden;
        node.Extent = SKRect.Empty;
    }

    internal static bool IsRoot(Node node) => node == Root || node == Overlay;

    internal static void StartAnimating(Node node)
    {
        if (!Animated.Contains(node)) Animated.Add(node);
    }

    /// <summary>Whether time passes for a node: the overlay's go on moving while the runtime is paused.</summary>
    internal static bool IsMoving(Node? node) => !Runtime.Paused || (node is not null && node.IsWithin(Overlay));

    /// <summary>The seconds that this frame covers for a node.</summary>
    internal static float DeltaOf(Node? node) =>
        Runtime.Paused && node is not null && node.IsWithin(Overlay) ? Time.UnpausedDelta : Time.Delta;

    /// <summary>The seconds until an animated node that shows would look different, if nothing else happens.</summary>
    internal static double SecondsUntilAnimates()
    {
        double due = double.PositiveInfinity;
        foreach (Node node in Animated)
        {
            if (node is { IsAnimating: true, IsShown: true } && IsMoving(node)) due = Math.Min(due, node.SecondsUntilAnimates);
        }

        return due;
    }

    internal static void Update()
    {
        for (int i = 0; i < Animated.Count; i++)
        {
            if (Animated[i] is { IsAnimating: true, IsShown: true } node)
                Log.Guard(static shown => shown.Animate(DeltaOf(shown)), node);
        }

        Animated.RemoveAll(static node => !node.IsAnimating || node.IsDisposed);
    }
}
