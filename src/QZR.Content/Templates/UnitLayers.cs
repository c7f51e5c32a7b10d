namespace QZR.Content.Templates;

/// <summary>The layers of the units' bodies, which spells sense.</summary>
internal static class UnitLayers
{
    public static readonly Layers Hero = Layers.Named("HeroCollider");
    public static readonly Layers Enemy = Layers.Named("EnemyCollider");
}
