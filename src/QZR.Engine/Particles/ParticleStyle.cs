namespace QZR.Engine;

/// <summary>A value drawn anew for every particle.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(RandomSource random) => random.Range(Min, Max);
}

/// <summary>What an emitter throws, and how. Lengths are in its object's own units, times in seconds, angles in degrees.</summary>
public sealed record ParticleStyle(Sprite Sprite)
{
    /// <summary>How many appear at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>How many follow each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public float Delay { get; init; }

    public Between Life { get; init; } = 0.6f;

    /// <summary>The half-axes of the ellipsoid in which they appear.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>The greatest angle off <see cref="Direction"/>; 180 is every way.</summary>
    public float Spread { get; init; } = 180;

    public Between Speed { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    public Between Size { get; init; } = 1;

    /// <summary>Multiplies the size by the end of the life.</summary>
    public float Growth { get; init; } = 1;

    public Between Angle { get; init; }

    public Between Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>The last share of the life over which they fade.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public bool Additive { get; init; }

    /// <summary>In the world: particles stay behind when the emitter moves, as a trail does.</summary>
    public bool StaysBehind { get; init; }

    public bool UsesRealTime { get; init; }
}
