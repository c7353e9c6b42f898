using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>How the particles of an emitter, or the length of a trail, look from birth to death.</summary>
internal sealed class Look
{
    public required Art Sprite { get; init; }

    /// <summary>The sprite's width at birth.</summary>
    public required Interval Size { get; init; }

    public required Curve Scale { get; init; }

    /// <summary>The colours to draw from; none for the colour of the particle that gave birth.</summary>
    public required Vector4[] Colors { get; init; }

    public required Curve Tint { get; init; }

    public required Curve Alpha { get; init; }

    public required bool Additive { get; init; }

    /// <summary>The sprite's height over its width.</summary>
    public float Aspect => Sprite.Size.Y / Sprite.Size.X;

    private float WidestSize => field > 0 ? field : field = Size.Max * Scale.Peak;

    /// <summary>A birth colour after a fraction of the life.</summary>
    public Vector4 ColorAt(Vector4 color, float time) => color * Tint.At(time) * new Vector4(1, 1, 1, Alpha.At(time).X);

    /// <summary>Draws and empties a batch, with the sprite laid over each of its quads. Without a painter, it only empties it.</summary>
    public void Draw(QuadBatch batch, Painter? painter)
    {
        if (painter is null)
        {
            batch.Clear();
            return;
        }

        // The raster owns the shader: a look lives as long as its effect's design, and must not keep a dropped raster alive.
        CachedRaster raster = Sprite.Raster(new Vector2(1, Aspect) * WidestSize * painter.PixelScale);
        SKPaint paint = painter.Tinted(SKColors.White, Additive);
        paint.Shader = raster.ShaderFor(painter.Canvas);
        batch.Draw(painter.Canvas, paint, new Vector2(raster.Width, raster.Height));
    }
}
