/*
 * Fills the details panel with a talent's face, stars, description and stats; the talent page
 * calls SetTalentConfig first and activates the panel afterwards.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>What a talent does at its present level.</summary>
internal sealed class QZRTalentDetailsPanelUIComponent : QZRTalentFaceUIComponent
{
    internal required Button _closeButton;
    internal required Label _descriptionText;
    internal required Label _statsText;

    public void SetTalentConfig(TalentConfig? talentConfig)
    {
        if (talentConfig is null)
        {
            Owner.SetActive(false);
            return;
        }

        // Looked up at each call, so the stars and the stats agree on the current level.
        var level = GameManager.TalentManager.GetTalentLevel(talentConfig.TalentType);
        ShowFace(talentConfig);
        ShowStars(level);
        QZRTalentTexts.ShowDescription(_descriptionText, talentConfig);
        // DFreeReroll alone has its stats line hidden, although the text is still set.
        _statsText.Owner.SetActive(talentConfig.TalentType != QZRTalentType.DFreeReroll);
        _statsText.Text = QZRTalentTexts.GetStatsText(level, talentConfig);
    }

    protected override void Created() => _closeButton.OnClick(() => Owner.SetActive(false), QZRSoundName.ClosePanel);
}
