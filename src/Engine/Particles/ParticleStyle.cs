namespace Trov.Engine;

/// <summary>How an emitter's particles are born, move and fade. Lengths are world units, times seconds, angles degrees.</summary>
public sealed record ParticleStyle
{
    private static readonly Curve Steady = Curve.Linear((0, 1));
    private static readonly Curve LateFade = Curve.Linear((0.6f, 1), (1, 0));

    /// <summary>The pictures, which the particles take in turn.</summary>
    public required Sprite[] Sprites { get; init; }

    /// <summary>The tints, of which each particle draws one.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>How many are born at once when the emitter starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second for <see cref="Duration"/> after that.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public Interval Lifetime { get; init; } = 0.5f;

    /// <summary>The radii of the ellipse they are born in.</summary>
    public Vector2 Area { get; init; }

    public Interval Speed { get; init; }

    public Interval Heading { get; init; } = (0, 360);

    /// <summary>Downward acceleration; smoke takes a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; init; }

    /// <summary>The width of a particle.</summary>
    public Interval Size { get; init; } = 0.25f;

    public Curve SizeOverLife { get; init; } = Steady;

    public Curve AlphaOverLife { get; init; } = LateFade;

    public Interval Angle { get; init; }

    public Interval Spin { get; init; }

    /// <summary>Particles stay where they were born when the emitter moves on, and ignore its scale.</summary>
    public bool LeavesTrail { get; init; }
}
