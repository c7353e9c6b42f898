using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>One end of a quad: its middle, the way to one corner, its colour, and how far across the sprite it is.</summary>
internal readonly record struct QuadEnd(Vector2 Middle, Vector2 Reach, Vector4 Color, float Across);

/// <summary>
/// Coloured, textured quads that go to the canvas in one call. It calls Skia's C interface itself, because the managed
/// one takes only whole arrays and allocates an object for every mesh.
/// </summary>
internal sealed class QuadBatch
{
    private const string Skia = "libSkiaSharp";

    private readonly List<Vector2> _points = [];
    private readonly List<Vector2> _texels = [];
    private readonly List<uint> _colors = [];

    [ThreadStatic]
    private static QuadBatch? _shared;

    /// <summary>The batch of the thread that paints: bands of the screen may be painted on several at once.</summary>
    public static QuadBatch Shared => _shared ??= new();

    /// <summary>From the space of the quads to that of the canvas.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Grows to hold every quad that is added.</summary>
    public SKRect Bounds { get; set; }

    public void Add(in QuadEnd back, in QuadEnd front)
    {
        (uint backColor, uint frontColor) = (Pack(back.Color), Pack(front.Color));
        AddCorner(back, -1, backColor);
        AddCorner(back, 1, backColor);
        AddCorner(front, -1, frontColor);
        AddCorner(front, -1, frontColor);
        AddCorner(back, 1, backColor);
        AddCorner(front, 1, frontColor);
    }

    /// <summary>Draws the quads with a paint whose shader is a picture of so many pixels, and forgets them.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, Vector2 pixels)
    {
        if (_points.Count == 0) return;
        foreach (ref Vector2 texel in CollectionsMarshal.AsSpan(_texels)) texel *= pixels;

        nint mesh = MakeMesh(SKVertexMode.Triangles, _points.Count, First(_points), First(_texels), First(_colors), 0, 0);
        DrawMesh(canvas.Handle, mesh, SKBlendMode.Modulate, paint.Handle);
        UnrefMesh(mesh);
        Clear();
    }

    public void Clear()
    {
        _points.Clear();
        _texels.Clear();
        _colors.Clear();
    }

    private static ref T First<T>(List<T> list) => ref CollectionsMarshal.AsSpan(list)[0];

    private static uint Pack(Vector4 color)
    {
        Vector4 bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue;
        return (uint)new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeMesh(
        SKVertexMode mode, int count, in Vector2 points, in Vector2 texels, in uint colors, int indexCount, nint indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawMesh(nint canvas, nint mesh, SKBlendMode mode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void UnrefMesh(nint mesh);

    private void AddCorner(in QuadEnd end, float side, uint color)
    {
        Vector2 point = Vector2.Transform(end.Middle + end.Reach * side, Transform);
        Bounds = Damage.Join(Bounds, SKRect.Create(point.X, point.Y, 1, 1));
        _points.Add(point);
        _texels.Add(new Vector2(end.Across, (side + 1) / 2));
        _colors.Add(color);
    }
}
