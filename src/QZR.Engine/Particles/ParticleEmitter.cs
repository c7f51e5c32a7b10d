/*
 * Simulates short-lived sprites and works out how each one looks. Play arms the emitter; Animate
 * then ages and moves the particles, drops the dead ones and lets Emit add new ones, while LookOf
 * derives position, size and opacity from a particle's age without changing it. Positions are in
 * the world's space if the style stays behind, otherwise in the owner's, and Emit, LookOf and
 * whoever draws must agree on that. Going inactive throws the particles away.
 */
using System.Runtime.InteropServices;

namespace QZR.Engine;

/// <summary>A particle as it is to be drawn: in its emitter's own space or, when it stays behind, in the world's.</summary>
public readonly record struct ParticleLook(Vector3 Position, float Size, float Angle, Color Color);

/// <summary>Throws sprites about, in the world or, below a canvas, in the canvas's plane.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Component, IPainted
{
    private readonly List<Particle> _particles = [];
    /// <summary>
    /// _playedFor is negative during the delay. _owed carries fractions of a particle between
    /// frames: a rate of 30 at 60 frames a second adds 0.5, so one appears every second frame.
    /// </summary>
    private float _playedFor, _owed;
    private bool _isPlaying, _burstIsDue, _isOnCanvas;

    public ParticleStyle Style => style;

    public bool PlaysWhenShown { get; init; } = true;

    /// <summary>How many the next burst throws.</summary>
    public Between Burst { get; set; } = style.Burst;

    /// <summary>Where the particles gather in the second half of their life, as coins do at their counter.</summary>
    public SceneObject? Target { get; set; }

    public int Count => _particles.Count;

    /// <summary>Starts over, together with the emitters on its children.</summary>
    public void Play()
    {
        (_isPlaying, _burstIsDue, _playedFor, _owed) = (true, true, -style.Delay, 0);
        // Children count down their own delays. Particles already in flight are kept; only the
        // clock, the burst and the debt start over.
        foreach (var child in Owner.Children)
            child.Get<ParticleEmitter>()?.Play();
    }

    /// <summary>
    /// An index holds only until the next Animate, which closes the gaps left by dead particles.
    /// </summary>
    public ParticleLook LookOf(int index)
    {
        var particle = _particles[index];
        var age = particle.Age / particle.Life;
        var position = particle.Position;
        if (Target != null && age > 0.5f)
        {
            var goal = style.StaysBehind ? Target.Position : Owner.ToLocal(Target.Position);
            // The square makes the pull start gently: at age 0.75 a particle is a quarter of the
            // way, and it arrives as its life ends. The goal is read anew each time, so a moving
            // target is followed.
            position = Vector3.Lerp(position, goal, MathF.Pow(age * 2 - 1, 2));
        }

        var color = particle.Color;
        // With a FadeOut of 0.4, fading starts at age 0.6 and is half done at 0.8. A FadeOut of 0
        // never reaches the division, as the age stays below 1.
        var opacity = age > 1 - style.FadeOut ? (1 - age) / style.FadeOut : 1;
        var size = particle.Size * float.Lerp(1, style.Growth, age);
        return new ParticleLook(position, size, particle.Angle + particle.Spin * particle.Age, color.WithAlpha(color.A * opacity));
    }

    void IPainted.Paint(IPainter painter, in Brush brush)
    {
        for (var i = 0; i < Count; i++)
        {
            var look = LookOf(i);
            var place = Matrix3x2.CreateRotation(float.DegreesToRadians(look.Angle));
            place.Translation = look.Position.AsVector2();
            // Size is the width, and the height follows the sprite's proportions: 64 by 32 at size
            // 16 is drawn 16 by 8.
            var box = Box.Around(default, style.Sprite.Size * (look.Size / style.Sprite.Size.X));
            painter.DrawSprite(brush with { Transform = place * brush.Transform }, style.Sprite, box, look.Color, style.Additive);
        }
    }

    protected internal override void BecameActive()
    {
        _isOnCanvas = Owner.Rect != null;
        if (PlaysWhenShown)
            Play();
    }

    protected internal override void BecameInactive()
    {
        _particles.Clear();
        _isPlaying = false;
    }

    internal override void Animate()
    {
        // The cap keeps a long stall from throwing particles far ahead in one step.
        var seconds = style.UsesRealTime ? MathF.Min(Time.RealDelta, 0.1f) : Time.Delta;
        // Dividing by 1 + drag × time slows a particle without ever reversing it, however long the
        // frame.
        var (kept, slowing, falling) = (0, 1 + style.Drag * seconds, style.Gravity * seconds);
        // Survivors move down in place; kept never passes the particle being read, so none is
        // overwritten unread. The list must not grow until SetCount has cut it, hence Emit comes
        // last.
        var particles = CollectionsMarshal.AsSpan(_particles);
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity / slowing + falling;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Life)
                particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
        if (_isPlaying && seconds > 0)
            Emit(seconds, App.Current.DecorRandom);
    }

    private void Emit(float seconds, RandomSource random)
    {
        _playedFor += seconds;
        if (_playedFor < 0)
            return;
        _owed += style.Rate * seconds + (_burstIsDue ? MathF.Round(Burst.Draw(random)) : 0);
        _burstIsDue = false;
        // Without a rate, playing ends in the frame of the burst; the loop below still pays out
        // what is owed.
        _isPlaying = style.Rate > 0 && _playedFor < style.Duration;
        for (; _owed >= 1; _owed--)
        {
            // The square root evens out the density on a canvas, where a plain random radius would
            // crowd the centre.
            var position = style.Area * Scatter(Vector3.UnitY, 180, random) * MathF.Sqrt(random.Value);
            var velocity = Scatter(style.Direction, style.Spread, random) * style.Speed.Draw(random);
            // For a style that stays behind, the move to world space happens once, at birth, so
            // the emitter can go on without it. The velocity is only turned, not scaled.
            _particles.Add(new Particle
            {
                Position = style.StaysBehind ? Owner.ToWorld(position) : position,
                Velocity = style.StaysBehind ? Vector3.Transform(velocity, Owner.Rotation) : velocity,
                Life = style.Life.Draw(random),
                Size = style.Size.Draw(random),
                Angle = style.Angle.Draw(random),
                Spin = style.Spin.Draw(random),
                Color = style.Colors[random.Range(0, style.Colors.Length)],
            });
        }
    }

    /// <summary>
    /// On a canvas the direction swings within the plane and keeps its length; in the world the
    /// result is a unit vector within a cone.
    /// </summary>
    private Vector3 Scatter(Vector3 direction, float spread, RandomSource random)
    {
        var widest = float.DegreesToRadians(spread);
        if (_isOnCanvas)
            return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(-widest, widest)));
        // An even draw of the cosine spreads directions evenly over the cone's cap, where an even
        // draw of the angle would crowd the axis. A spread of 60 draws from 0.5 to 1.
        var ahead = random.Range(MathF.Cos(widest), 1);
        var (sin, cos) = MathF.SinCos(random.Range(0, MathF.Tau));
        var aside = MathF.Sqrt(1 - ahead * ahead);
        // The cone was built around +z, which Look turns onto the wanted direction.
        return Vector3.Transform(new Vector3(cos * aside, sin * aside, ahead), Rotations.Look(direction));
    }

    private struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life, Size, Angle, Spin;
        public Color Color;
    }
}
