/*
 * Shows a talent as hidden at level 0 and as active above it. SetPrefab binds the talent and draws
 * the card, which later redraws itself when an upgrade event names its talent.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A talent's card, on the page or fresh from the wheel.</summary>
internal sealed class QZRTalentPrefabUIComponent : QZRTalentFaceUIComponent
{
    internal required Button _button;
    internal required SceneObject _hiddenCard;
    internal required SceneObject _activeCard;

    public TalentConfig TalentConfig { get; private set; } = null!;

    /// <summary>
    /// Asks TalentManager at each read, so sorting and drawing use the current level.
    /// </summary>
    public int Level => GameManager.TalentManager.GetTalentLevel(TalentConfig.TalentType);

    public void SetPrefab(TalentConfig talentConfig)
    {
        TalentConfig = talentConfig;
        ShowFace(talentConfig);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var level = Level;
        _hiddenCard.SetActive(level <= 0);
        _activeCard.SetActive(level > 0);
        if (level <= 0)
            return;
        ShowStars(level);
        // At the top level the last star is lit too, whatever ShowStars has chosen.
        if (level == TalentConfig.MaxLevel)
            _ascensionStars[^1].SetActive(true);
    }

    protected override void Created()
    {
        _button.Clicked += () => InvokeEvent(QZREventNames.OnClickTalentCard, TalentConfig);
        Listen<QZRTalentType>(QZREventNames.OnUpgradeTalent, talentType =>
        {
            // Before SetPrefab the talent is null, which matches no type, so an early event is
            // ignored.
            if (talentType == TalentConfig?.TalentType)
                UpdateUI();
        });
    }
}
