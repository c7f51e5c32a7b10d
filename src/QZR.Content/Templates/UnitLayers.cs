namespace QZR.Content.Templates;

/// <summary>The layers of the units' bodies, which spells sense, and of what the finger drags them over.</summary>
internal static class UnitLayers
{
    public static readonly Layers Hero = Layers.Named("HeroCollider");
    public static readonly Layers Enemy = Layers.Named("EnemyCollider");
    public static readonly Layers HeroContainer = Layers.Named("HeroContainer");
    public static readonly Layers Container = Layers.Named("Container");
    public static readonly Layers Ground = Layers.Named("Ground");
}
