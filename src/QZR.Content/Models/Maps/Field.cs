namespace QZR.Content.Models;

/// <summary>The plan that the battle maps share: an arena for the fight, a river behind it and a landmark beyond.</summary>
internal static class Field
{
    public const float RiverZ = -20.5f;
    public const float LandmarkZ = -29;

    /// <summary>Units walk within this distance of x = 0, and are drawn over whatever stands there.</summary>
    public const float Walked = 8.2f;

    public static Landscape Blank(Color color)
    {
        var land = new Landscape(new Vector2(-21, -48), new Vector2(21, 28));
        land.Paint(Ground.Slab(120, 200, color));
        return land;
    }

    /// <summary>The arena and the lanes that lead in and out, made wider by a rim.</summary>
    public static Shape Arena(Color color, float rim = 0) => Ground.Road(color, LandmarkZ, 40, z => HalfWidth(z) + rim);

    public static Shape River(Color color, float halfWidth) => Ground.River(color, 60, halfWidth).Move(0, 0, RiverZ);

    /// <summary>Paints the river: its banks, its shallows, its depths and the glints on it.</summary>
    public static void Flood(Landscape land, Color bank, Color water, Color glint)
    {
        land.Paint(River(bank, 2.3f), River(Color.Lerp(water, glint, 0.55f), 1.9f), River(water, 1.55f));
        land.Speckle(26, OnRiver, Ground.Ripple(1.3f, Color.Lerp(water, glint, 0.7f)), turn: 10);
    }

    public static void Crown(Landscape land, Prop landmark)
    {
        land.Put(landmark, 0, LandmarkZ);
        land.Reserve(0, LandmarkZ, 7);
    }

    /// <summary>All that the camera can see, however far it is pulled back.</summary>
    public static bool InView(float x, float z) => MathF.Abs(x) < 15.5f - 0.13f * z;

    public static bool OnArena(float x, float z) => z > RiverZ + 4 && MathF.Abs(x) < HalfWidth(z) - 1.2f;

    private static bool OnRiver(float x, float z) => FromRiver(x, z) < 0.8f && MathF.Abs(x) > 3.5f;

    /// <summary>Astride the arena's edge: only for what can be trodden on.</summary>
    public static bool OnRim(float x, float z) => IsLand(x, z) && MathF.Abs(x) - HalfWidth(z) is > -0.6f and < 0.7f;

    /// <summary>Just off the arena: for low things.</summary>
    public static bool OnVerge(float x, float z) => IsLand(x, z) && MathF.Abs(x) - HalfWidth(z) is > 0.7f and < 4.5f;

    /// <summary>Out of the units' way: for bushes and rocks.</summary>
    public static bool OnShoulder(float x, float z) => OnVerge(x, z) && (z < RiverZ || MathF.Abs(x) > Walked + 0.7f);

    /// <summary>Far enough out for a tree.</summary>
    public static bool InWilds(float x, float z) =>
        IsLand(x, z) && MathF.Abs(x) > (z < RiverZ ? 4.5f : Walked + 2.2f) && z - RiverZ is < 0 or > 8;

    private static bool IsLand(float x, float z) => InView(x, z) && FromRiver(x, z) > 2.9f;

    private static float FromRiver(float x, float z) => MathF.Abs(z - RiverZ - Ground.Meander(x));

    private static float HalfWidth(float z) =>
        2.2f + 5.1f * Ramp(z, -19.5f, -14.5f) + 0.4f * Ramp(z, -6, 2) - 5 * Ramp(z, 16.5f, 22);

    private static float Ramp(float at, float from, float to) =>
        0.5f - 0.5f * float.CosPi(Math.Clamp((at - from) / (to - from), 0, 1));
}
