using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>How an effect's particles reach its node's space in this frame, and the colour that multiplies theirs.</summary>
internal readonly record struct EffectView(Matrix3x2 FromEffect, Matrix3x2 FromStage, Vector4 Color);

/// <summary>
/// Particles and trails around the node's origin, as a file describes them (see docs/effects.md). They stand still while
/// the node is not shown, and cost nothing once they are spent.
/// </summary>
public sealed class ParticleEffect : Node
{
    private Emitter[] _emitters = [];
    private Trail[] _trails = [];
    private Vector2 _unit = Vector2.One;
    private Vector2? _lastPlace;

    public ParticleEffect() { }

    /// <param name="path">A resource path such as "Effect/Hong".</param>
    public ParticleEffect(string path) => Source = path;

    /// <summary>The resource path of the effect's file. Setting it starts an effect that plays by itself.</summary>
    public string Source
    {
        get;
        set
        {
            EffectDesign design = EffectReader.Load(value);
            Clear();
            (field, _unit) = (value, design.Unit);
            _emitters = Array.ConvertAll(design.Emitters, emitter => new Emitter(emitter));
            _trails = Array.ConvertAll(design.Trails, trail => new Trail(trail));
            if (design.Autoplay) Play();
        }
    } = "";

    /// <summary>Multiplies the colours that the file gives to particles and trails.</summary>
    public SKColor StartColor { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>Whether moving the node leaves its trails, and the particles that are spaced along its way.</summary>
    public bool TrailEmitting
    {
        get;
        set
        {
            if (field == value) return;
            (field, _lastPlace) = (value, null);
            if (value) IsAnimating = true;
        }
    }

    /// <summary>Whether anything shows or is still to be emitted. Setting it plays or stops.</summary>
    public bool Playing
    {
        get => !IsBlank || Array.Exists(_emitters, static emitter => emitter.IsEmitting);
        set
        {
            if (value) Play();
            else Stop();
        }
    }

    public int ParticleCount
    {
        get
        {
            int count = 0;
            foreach (Emitter emitter in _emitters) count += emitter.Alive;
            return count;
        }
    }

    protected internal override SKRect PaintBounds
    {
        get
        {
            QuadBatch.Shared.Bounds = SKRect.Empty;
            if (!IsBlank) LayQuads(null);
            return QuadBatch.Shared.Bounds;
        }
    }

    private bool IsBlank => ParticleCount == 0 && Array.TrueForAll(_trails, static trail => trail.IsEmpty);

    /// <summary>Starts afresh: clears what is left of the last play, and sets emitters and trails going.</summary>
    public void Play()
    {
        Clear();
        foreach (Emitter emitter in _emitters) emitter.Start();
        TrailEmitting = _trails.Length > 0 || Array.Exists(_emitters, static emitter => emitter.IsSpaced);
        IsAnimating = true;
    }

    /// <summary>Ends all emission. What is in the air lives out its life.</summary>
    public void Stop()
    {
        foreach (Emitter emitter in _emitters) emitter.IsEmitting = false;
        TrailEmitting = false;
    }

    /// <summary>Removes all particles and trails at once. Emission goes on, from wherever the node is next frame.</summary>
    public void Clear()
    {
        if (!IsBlank) Invalidate();
        foreach (Emitter emitter in _emitters) emitter.Clear();
        foreach (Trail trail in _trails) trail.Clear();
        _lastPlace = null;
    }

    protected internal override void Animate(float seconds)
    {
        if (seconds <= 0) return;

        bool wasBlank = IsBlank;
        foreach (Emitter emitter in _emitters) emitter.Advance(seconds);
        foreach (Trail trail in _trails) trail.Advance(seconds);
        if (TrailEmitting) Travel(LocalToGlobal(Vector2.Zero));

        if (!wasBlank || !IsBlank) Invalidate();
        if (!TrailEmitting && !Playing) IsAnimating = false;
    }

    protected internal override void Paint(Painter painter) => LayQuads(painter);

    /// <summary>Without a painter, the quads are only measured.</summary>
    private void LayQuads(Painter? painter)
    {
        if (!Matrix3x2.Invert(GlobalMatrix, out Matrix3x2 fromStage)) return;

        var view = new EffectView(Matrix3x2.CreateScale(Vector2.One / _unit), fromStage, EffectReader.ToVector(StartColor));
        foreach (Trail trail in _trails) trail.Paint(painter, view);
        foreach (Emitter emitter in _emitters) emitter.Paint(painter, view);
    }

    private void Travel(Vector2 place)
    {
        if (_lastPlace is { } last && last != place)
        {
            foreach (Emitter emitter in _emitters) emitter.Travel(last, place);
            foreach (Trail trail in _trails) trail.Travel(last, place);
        }

        _lastPlace = place;
    }
}
