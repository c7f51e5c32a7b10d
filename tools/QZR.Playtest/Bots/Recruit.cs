using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Bots;

/// <summary>A hero as the build phase shows it: on the board, or as a card of the strip.</summary>
internal sealed record Recruit(SceneObject Object, HeroConfig Config, int MergeLevel, int AscensionLevel)
{
    public bool IsCard => Object.Rect != null;

    public bool IsMelee => Stat(QZRStatType.AttackRange) < 6;

    /// <summary>Its cells, from its feet.</summary>
    public Vector3[] Footprint { get; } = [.. Footprints.Offsets(Config.HeroContainerType)];

    public float Strength => StrengthOf(Config, MergeLevel, AscensionLevel);

    /// <summary>Grows with both the hero's damage and its health.</summary>
    public static float StrengthOf(HeroConfig hero, int mergeLevel, int ascensionLevel)
    {
        float Final(QZRStatType statType) => QZRFinalStats.GetFinalHeroStat(statType, hero, mergeLevel, ascensionLevel);
        return MathF.Sqrt(Final(QZRStatType.AttackDamage) * Final(QZRStatType.AttackSpeed) * Final(QZRStatType.Health));
    }

    public bool IsTwinOf(Recruit other) => other.Object != Object && other.Config == Config && other.MergeLevel == MergeLevel;

    /// <summary>The heroes of the board, then the cards of the strip.</summary>
    public static List<Recruit> All() =>
    [
        .. QZRGameManagerComponent.Instance.ActiveHeros.Values
            .Select(hero => new Recruit(hero.Owner, hero.HeroConfig, hero.MergeLevel, hero.AscensionLevel)),
        .. Cards<QZRShopHeroPrefabComponent>()
            .Select(card => new Recruit(card.Owner, card.HeroConfig, card.MergeLevel, card.AscensionLevel)),
    ];

    public static List<T> Cards<T>() where T : QZRShopCardComponent =>
        [.. QZRHeroShopManagerComponent.Instance._contentHolder.GetInTree<T>().Where(card => card.Owner.IsShown)];

    private float Stat(QZRStatType statType) => QZRFinalStats.GetFinalHeroStat(statType, Config, MergeLevel, AscensionLevel);
}
