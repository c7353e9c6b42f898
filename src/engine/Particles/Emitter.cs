/*
 * Simulates and paints the particles of one emitter, with a nested Emitter for each child design.
 * ParticleEffect calls Start, then Advance at each step and Travel when the node has moved. Births
 * come from the clock, from distance or, for a child, from its parent's particles as they age and
 * die; they all pass through Emit into _particles, which MoveParticles ages and thins out and
 * Paint turns into quads. Start does not reach the children, whose timetables stay idle.
 */
using System.Runtime.InteropServices;

namespace Pomelu.Engine;

/// <summary>The living particles of one emitter of one effect, and the emitters that they feed.</summary>
internal sealed class Emitter(EmitterDesign design)
{
    /// <summary>A fluttering particle seen edge-on keeps this much of its height.</summary>
    private const float EdgeOnHeight = 0.15f;

    private readonly EmitterDesign _design = design;
    /// <summary>
    /// A starting capacity for a burst plus what the rate keeps alive: 10 and 20 a second for 2
    /// seconds make 50. The list can still grow.
    /// </summary>
    private readonly List<Particle> _particles = new(design.Count + (int)(design.Rate * design.Life.Max));
    private readonly Emitter[] _children = Array.ConvertAll(design.Children, child => new Emitter(child));

    /// <summary>Seconds into the present round; negative during the delay.</summary>
    private float _clock;

    /// <summary>
    /// Holds the burst back until the delay is over, then lets it through once a round.
    /// </summary>
    private bool _burstIsDue;
    private float _unspentDistance;

    /// <summary>Whether its timetable has births still to come.</summary>
    public bool IsEmitting { get; set; }

    /// <summary>Whether it emits along the way of the node, and not by a timetable.</summary>
    public bool IsSpaced => _design.Spacing > 0;

    public int Alive
    {
        get
        {
            int alive = _particles.Count;
            foreach (Emitter child in _children) alive += child.Alive;
            return alive;
        }
    }

    public void Start() => (_clock, _burstIsDue, IsEmitting) = (-_design.Delay, true, !IsSpaced);

    /// <summary>
    /// Leaves the clock alone, so a running timetable goes on.
    /// </summary>
    public void Clear()
    {
        _particles.Clear();
        foreach (Emitter child in _children) child.Clear();
    }

    public void Advance(float seconds)
    {
        // This order keeps newborns at age 0 for the frame: children move before MoveParticles
        // feeds them, and this emitter's own births follow its move.
        foreach (Emitter child in _children) child.Advance(seconds);
        MoveParticles(seconds);
        if (IsEmitting) FollowTimetable(seconds);
    }

    /// <summary>Leaves particles along the way that the effect has come on the stage.</summary>
    public void Travel(Vector2 from, Vector2 to)
    {
        if (!IsSpaced) return;

        float distance = Vector2.Distance(from, to);
        _unspentDistance += distance;
        // With a spacing of 10, 4 unspent and a way of 25, births fall 6 and 16 along it, and 9
        // are carried over. The remainder is measured back from the end, hence the Lerp from "to".
        while (distance > 0 && _unspentDistance >= _design.Spacing)
        {
            _unspentDistance -= _design.Spacing;
            Emit(1, Vector2.Lerp(to, from, _unspentDistance / distance), Vector4.One);
        }
    }

    public void Paint(Painter? painter, in EffectView view)
    {
        // Children lie beneath their parents, and may outlive them, so they come before the check
        // for none. They must also be done with the shared batch before this emitter fills it, as
        // a batch is drawn with one sprite.
        foreach (Emitter child in _children) child.Paint(painter, view);
        if (_particles.Count == 0) return;

        QuadBatch batch = QuadBatch.Shared;
        batch.Transform = _design.OnStage ? view.FromStage : view.FromEffect;
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(_particles)) AddQuad(batch, particle, view.Color);
        _design.Look.Draw(batch, painter);
    }

    private static Vector2 Heading(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    private void FollowTimetable(float seconds)
    {
        float before = _clock;
        _clock += seconds;
        if (_clock < 0) return;

        if (_burstIsDue) Emit(_design.Count, Vector2.Zero, Vector4.One);
        _burstIsDue = false;
        // Past the duration this range runs backwards, and a count of 0 or less makes Emit do
        // nothing.
        Emit(BirthsBetween(Math.Max(before, 0), Math.Min(_clock, _design.Duration)), Vector2.Zero, Vector4.One);

        // With a period, the excess time carries into the next round, whose burst falls in the
        // next step, and IsEmitting stays true until it is set from outside.
        if (_design.Period == 0) IsEmitting = _clock < _design.Duration;
        else if (_clock >= _design.Period) (_clock, _burstIsDue) = (_clock - _design.Period, true);
    }

    /// <summary>
    /// Subtracting whole totals loses no fractions between steps: at a rate of 10, 0.25 to 0.45
    /// gives 4 - 2 = 2.
    /// </summary>
    private int BirthsBetween(float start, float end) => (int)(end * _design.Rate) - (int)(start * _design.Rate);

    private void Emit(int count, Vector2 origin, Vector4 parentColor)
    {
        Look look = _design.Look;
        for (int i = 0; i < count; i++)
        {
            // Even gives each particle its own slice: of 4 over 0..360, the second falls between
            // 90 and 180.
            float share = _design.Even ? (i + Interval.Unit.Draw()) / count : Interval.Unit.Draw();
            Vector2 heading = Heading(float.Lerp(_design.Angle.Min, _design.Angle.Max, share));
            _particles.Add(new Particle
            {
                Position = origin + new Vector2(_design.X.Draw(), _design.Y.Draw()) + heading * _design.Radius.Draw(),
                Velocity = heading * _design.Speed.Draw(),
                Color = look.Colors.Length == 0 ? parentColor : Interval.Pick(look.Colors),
                Life = _design.Life.Draw(),
                Size = look.Size.Draw(),
                Rotation = _design.Rotation.Draw(),
                Spin = _design.Spin.Draw(),
                Flutter = _design.Flutter.Draw(),
                Phase = Interval.Unit.Draw(),
            });
        }
    }

    private void MoveParticles(float seconds)
    {
        // Exponential decay makes the damping of two half steps equal that of a whole one.
        float kept = MathF.Exp(-_design.Drag * seconds);
        // The span holds only while _particles keeps its size; births below go to the children's
        // lists.
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        int alive = 0;
        foreach (ref Particle particle in particles)
        {
            particle.Velocity = (particle.Velocity + new Vector2(0, _design.Gravity * seconds)) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Age += seconds;

            bool dies = particle.Age >= particle.Life;
            foreach (Emitter child in _children)
            {
                // A child's count is a burst at the parent's death, its rate a stream during the
                // parent's life.
                int births = dies ? child._design.Count : child.BirthsBetween(particle.Age - seconds, particle.Age);
                child.Emit(births, particle.Position, particle.Color);
            }

            // Survivors move up over the dead in their old order, which keeps the painting order
            // stable.
            if (!dies) particles[alive++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, alive);
    }

    private void AddQuad(QuadBatch batch, in Particle particle, Vector4 effectColor)
    {
        Look look = _design.Look;
        float time = particle.Age / particle.Life;
        float halfWidth = particle.Size * look.Scale.At(time).X / 2;
        float halfHeight = halfWidth * look.Aspect;
        Vector2 middle = particle.Position;

        if (particle.Flutter != 0)
        {
            // Sway swings once in two turns and grows from 0 at birth, so nothing jumps. It shifts
            // the quad, not Position.
            float turn = (particle.Phase + particle.Age * particle.Flutter) * MathF.Tau;
            halfHeight *= Math.Max(MathF.Abs(MathF.Cos(turn)), EdgeOnHeight);
            middle.X += _design.Sway * time * MathF.Sin(turn / 2);
        }

        // A particle at a standstill has no direction to normalize, so it falls back on its
        // rotation.
        Vector2 heading = _design.Streak > 0 && particle.Velocity != Vector2.Zero
            ? Vector2.Normalize(particle.Velocity)
            : Heading(particle.Rotation + particle.Spin * particle.Age);
        // Capped by age, the tail grows from nothing: at a steady speed of 200 and a streak of
        // 0.1, it is 10 long at age 0.05 and 20 from 0.1 on.
        Vector2 tail = particle.Velocity * Math.Min(_design.Streak, particle.Age);
        Vector2 reach = new Vector2(-heading.Y, heading.X) * halfHeight;
        Vector4 color = look.ColorAt(particle.Color * effectColor, time);
        batch.Add(
            new QuadEnd(middle - heading * halfWidth - tail, reach, color, Across: 0),
            new QuadEnd(middle + heading * halfWidth, reach, color, Across: 1));
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public Vector4 Color;
        public float Age, Life, Size, Rotation, Spin, Flutter, Phase;
    }
}
