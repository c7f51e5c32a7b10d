namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One step in a hero's ascension list; a click asks for its description.</summary>
internal sealed class QZRCollectionDetailAscensionLevelUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _notOwned;
    internal required Image _bgImage;
    internal required Image _borderBgImage;
    internal required Image _image;
    internal required QZRAscensionStarHelper[] _ascensionStarHelpers;

    private int _ascensionLevel;
    private QZRHeroAscension? _ascensionLevelConfig;

    /// <param name="ascensionLevel">The level that the hero has now.</param>
    public void SetAscensionLevel(Sprite? sprite, int ascensionLevel, QZRHeroAscension ascension, QZRRarityType rarityType)
    {
        (_ascensionLevel, _ascensionLevelConfig) = (ascensionLevel, ascension);
        _bgImage.Color = StaticManager.GetColorByRarityType(rarityType).Frame;
        _notOwned.SetActive(ascension.AscensionLevel > ascensionLevel);
        _image.Sprite = sprite;
        foreach (var helper in _ascensionStarHelpers)
            helper.Star.SetActive(helper.AscensionLevel == ascension.AscensionLevel);
    }

    protected override void Created() =>
        _button.Clicked += () => InvokeEvent(QZREventNames.OnClickAscensionLevel, (_ascensionLevelConfig, _ascensionLevel));
}

/// <summary>The stars that stand for one ascension level.</summary>
internal sealed record QZRAscensionStarHelper(int AscensionLevel, SceneObject Star);
