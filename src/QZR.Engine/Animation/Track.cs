using System.Runtime.CompilerServices;

namespace QZR.Engine;

public enum Channel
{
    /// <summary>Added to the part's resting position.</summary>
    Move,

    /// <summary>Euler degrees, turned before the part's resting rotation.</summary>
    Turn,

    /// <summary>Multiplies the part's resting scale.</summary>
    Scale,

    /// <summary>X multiplies the part's resting opacity.</summary>
    Fade,
}

/// <summary>How a value travels from the key before to this one.</summary>
public enum Ease
{
    Smooth,
    Linear,
    In,
    Out,
}

/// <param name="At">A share of the clip's duration, 0..1.</param>
public readonly record struct Key(float At, Vector3 Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator Key((float At, float X, float Y, float Z) key) => new(key.At, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator Key((float At, float X, float Y, float Z, Ease Ease) key) =>
        new(key.At, new Vector3(key.X, key.Y, key.Z), key.Ease);

    public static implicit operator Key((float At, float All) key) => new(key.At, new Vector3(key.All));

    public static implicit operator Key((float At, float All, Ease Ease) key) => new(key.At, new Vector3(key.All), key.Ease);
}

/// <summary>One channel of one named part below the animator; the empty name is the animator's own object.</summary>
public sealed record Track(string Part, Channel Channel, params Key[] Keys)
{
    public Vector3 ValueAt(float progress)
    {
        var keys = Keys;
        if (progress <= keys[0].At)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (progress < keys[i].At)
            {
                ref readonly var from = ref keys[i - 1];
                ref readonly var to = ref keys[i];
                return Vector3.Lerp(from.Value, to.Value, Eased(to.Ease, (progress - from.At) / (to.At - from.At)));
            }
        }

        return keys[^1].Value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Eased(Ease ease, float t) => ease switch
    {
        Ease.Smooth => t * t * (3 - 2 * t),
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        _ => t,
    };
}
