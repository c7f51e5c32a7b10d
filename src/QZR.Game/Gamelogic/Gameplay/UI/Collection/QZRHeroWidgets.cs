namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The picture rules that the menu's cards, slots and panels share.</summary>
internal static class QZRHeroWidgets
{
    /// <summary>The menu shows every hero as it looks at this merge level.</summary>
    public const int ShownMergeLevel = 3;

    public static void ShowCategory(Image image, QZRCategoryType categoryType) =>
        (image.Sprite, image.Color) = QZRStaticManagerComponent.Instance.GetCategoryHelper(categoryType);

    /// <summary>There is one object for each level from 1 up; level 0 shows none.</summary>
    public static void ShowAscension(SceneObject[] ascensionStars, int ascensionLevel)
    {
        foreach (var (index, stars) in ascensionStars.Index())
            stars.SetActive(index + 1 == ascensionLevel);
    }

    public static bool IsMaxAscension(HeroData? heroData) =>
        heroData?.AscensionLevelData >= QZRGameLogic.Instance.HeroManager.GetMaxAscension();

    /// <summary>A hero not owned has no copies and is measured against the first step.</summary>
    public static (int Copies, int Needed) GetCopies(HeroData? heroData) =>
        (heroData?.AmountData ?? 0, QZRGameLogic.Instance.HeroManager.GetAmountNeededToAscensionUp(heroData?.AscensionLevelData ?? 1));

    public static void ShowCopies(Slider slider, Label text, HeroData? heroData)
    {
        var (copies, needed) = GetCopies(heroData);
        (slider.Value, text.Text) = IsMaxAscension(heroData) ? (1, "MAX") : ((float)copies / needed, $"{copies}/{needed}");
    }
}
