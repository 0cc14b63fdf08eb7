/*
 * Simulates particles as structs in one list. Play opens the emission window and throws the burst.
 * OnAnimate then ages and moves the particles, packs the survivors, emits what the rate owes and
 * may destroy the object. Draw only reads the list and derives size and alpha from each particle's
 * age. Disabling empties the list and closes the window.
 */
using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>Throws short-lived pictures about in its object's x-y plane.</summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = [];
    private float _emittingFor;
    private float _owed;
    /// <summary>
    /// Runs on across plays, so the sprites keep their turn: with three of them, births use 0, 1,
    /// 2, 0.
    /// </summary>
    private int _born;

    public required ParticleStyle Style { get; init; }

    public bool PlaysWhenEnabled { get; init; } = true;

    /// <summary>Destroys the emitter's object once its last particle has gone.</summary>
    public bool DestroysObjectWhenDone { get; init; }

    public bool IsPlaying => _emittingFor > 0 || _particles.Count > 0;

    /// <summary>
    /// Has to agree with Emit, which adds the owner's position only when the style leaves a trail.
    /// </summary>
    internal override bool IsInWorldSpace => Style.LeavesTrail;

    public void Play()
    {
        _emittingFor = Style.Rate > 0 ? Style.Duration : 0;
        // The most that the rate keeps alive at once: 20 a second, living up to 0.5 s, make 10,
        // plus one to spare.
        int steadyCount = (int)MathF.Ceiling(Style.Rate * Style.Lifetime.Max) + 1;
        _particles.EnsureCapacity(_particles.Count + Style.Burst + steadyCount);
        for (int i = 0; i < Style.Burst; i++)
        {
            Emit();
        }
    }

    internal override void Draw(in Brush brush)
    {
        // Every particle asks for its picture at the largest size, so a host never draws it anew as it shrinks.
        Vector2 zoom = brush.Zoom * Style.Size.Max;
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            float life = particle.Age / particle.Lifetime;
            // Scales the sprite to width 1 and keeps its proportions, so 2 by 1 becomes (1, 0.5)
            // and Size sets the width.
            Vector2 shape = particle.Sprite.Size / particle.Sprite.Size.X;
            Matrix4x4 place = Matrix4x4.CreateRotationZ(float.DegreesToRadians(particle.Angle));
            place.Translation = particle.Position;
            Box area = Box.AroundPivot(shape * particle.Size * Style.SizeOverLife.Evaluate(life), particle.Sprite.Pivot);
            Color color = particle.Color.WithAlpha(particle.Color.A * Style.AlphaOverLife.Evaluate(life));
            brush.Inside(place).Quad(Picture.Of(particle.Sprite), shape * zoom, area, Box.Unit, color);
        }
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        _particles.Clear();
        _emittingFor = 0;
    }

    private protected override void OnAnimate()
    {
        float delta = Time.Delta;
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        int alive = 0;
        foreach (ref Particle particle in particles)
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * (1 - Style.Drag * delta) - new Vector2(0, Style.Gravity * delta);
            particle.Position += (particle.Velocity * delta).WithZ();
            particle.Angle += particle.Spin * delta;
            if (particle.Age < particle.Lifetime)
            {
                // Survivors move down over the dead and keep their order.
                particles[alive++] = particle;
            }
        }

        _particles.RemoveRange(alive, particles.Length - alive);
        if (_emittingFor > 0)
        {
            // An infinite duration stays infinite here, so such an emitter plays until it is
            // disabled.
            _emittingFor -= delta;
            // Fractions carry over between frames: 25 a second over 0.1 s owe 2.5, so two are born
            // and 0.5 stays. This comes after the last use of the span, which would still point at
            // the old array once the list grows.
            for (_owed += Style.Rate * delta; _owed >= 1; _owed--)
            {
                Emit();
            }
        }

        if (DestroysObjectWhenDone && !IsPlaying)
        {
            Owner.Destroy();
        }
    }

    private void Emit()
    {
        Random random = Rng.Cosmetic;
        _particles.Add(new Particle
        {
            Sprite = Style.Sprites[_born++ % Style.Sprites.Length],
            Color = Style.Colors[random.Next(Style.Colors.Length)],
            Position = (random.InsideUnitCircle() * Style.Area).WithZ() + (Style.LeavesTrail ? Owner.Position : Vector3.Zero),
            Velocity = Geometry.Direction(Style.Heading.Draw(random)) * Style.Speed.Draw(random),
            Lifetime = Style.Lifetime.Draw(random),
            Size = Style.Size.Draw(random),
            Angle = Style.Angle.Draw(random),
            Spin = Style.Spin.Draw(random),
        });
    }

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector3 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
