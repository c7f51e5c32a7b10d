using QZR.Content.Models;

namespace QZR.Content.Templates;

/// <summary>How a figure walks and how it is hit.</summary>
internal static class UnitBody
{
    // Melee units stop about three units from a target's centre, so no body may keep them farther off than this.
    private const float WidestBody = 2.3f;

    public static CrowdAgent Agent(Figure figure, float speed, float stoppingDistance) => new()
    {
        Speed = speed,
        Acceleration = 50,
        StoppingDistance = stoppingDistance,
        Radius = MathF.Min(figure.Radius, WidestBody),
        Lane = Field.Walked - MathF.Min(figure.Radius, WidestBody),
        Enabled = false,
    };

    /// <summary>Even a low body is tall enough for the shots that fly at chest height.</summary>
    public static CapsuleCollider Collider(Figure figure, Layers layer)
    {
        var height = MathF.Max(figure.Height, 3.6f);
        return new() { Layer = layer, Radius = figure.Radius * 1.1f, Height = height, Centre = new Vector3(0, height / 2, 0) };
    }
}
