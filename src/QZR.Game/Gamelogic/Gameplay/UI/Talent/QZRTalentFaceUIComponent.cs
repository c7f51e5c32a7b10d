using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A talent's name, picture, frame and stars, as its card and its details both show them.</summary>
internal abstract class QZRTalentFaceUIComponent : QZRLogicZirnBehaviour
{
    internal required Label _nameText;
    internal required Image _talentImage;
    internal required QZRRarityTypeUIComponent[] _rarityTypes;
    internal required Image[] _bgImages;

    /// <summary>One for each level; only that of the talent's level is shown.</summary>
    internal required SceneObject[] _ascensionStars;

    protected void ShowFace(TalentConfig talent)
    {
        _nameText.Text = talent.TalentName;
        _talentImage.Sprite = talent.TalentSprite;
        _rarityTypes.ShowOnly(talent.RarityType);
        foreach (var background in _bgImages)
            background.Sprite = StaticManager.GetTalentBgSprite(talent.TalentBgType);
    }

    protected void ShowStars(int level) => QZRHeroWidgets.ShowAscension(_ascensionStars, level);
}
