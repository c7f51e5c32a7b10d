namespace QZR.Gamelogic.Gameplay;

/// <summary>The icon of one footprint on a hero's card.</summary>
internal sealed record QZRHeroContainerHelper(QZRHeroContainerType HeroContainerType, SceneObject Icon)
{
    public static void ShowOnly(QZRHeroContainerHelper[] helpers, QZRHeroContainerType heroContainerType)
    {
        foreach (var helper in helpers)
            helper.Icon.SetActive(helper.HeroContainerType == heroContainerType);
    }
}
