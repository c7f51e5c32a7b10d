/*
 * Presents a talent that has already been drawn. SpinWheel resets the overlay, aims the wheel and
 * starts Present, a routine that plays the spin, the suspense, the card and the texts over many
 * frames. A null final angle takes the short route, without wheel or suspense. ShowResult keeps
 * the way out shut until the end.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The overlay that presents a drawn talent: the wheel, then the card, then what it does.</summary>
internal sealed partial class QZRTalentWheelUIComponent : QZRLogicZirnBehaviour
{
    /// <summary>How long the empty frame keeps the player waiting between the wheel and the card.</summary>
    public const float SuspenseSeconds = 2;

    private const float CardSeconds = 1;

    internal required SceneObject _wheelHolder;
    internal required SceneObject _cardHolder;
    internal required SceneObject _emptyCardHolder;
    internal required QZRTalentPrefabUIComponent _talentCard;
    internal required Button _bgButton;
    internal required SceneObject _clickToContinue;
    internal required SceneObject _descriptionPanel;
    internal required Label _descriptionText;
    internal required Label _statsText;
    internal required Button _skipAnimationButton;
    internal required Button _skipButton;
    internal required SceneObject _enableSkip;

    private static QZRTalentManager Talents => GameManager.TalentManager;

    public static string GetStatsText(int talentLevel, TalentConfig talentConfig) => QZRTalentTexts.GetStatsText(talentLevel, talentConfig);

    public void SpinWheel(TalentConfig talentConfig)
    {
        _enableSkip.SetActive(Talents.SkipAnimation);
        // Also makes the background button unresponsive, so a click can't close the overlay
        // halfway through.
        ShowResult(false);
        _wheelHolder.SetActive(true);
        _cardHolder.SetActive(false);
        _emptyCardHolder.SetActive(false);

        // A rarity that the wheel has no segment for is revealed without it, since the player has paid.
        var final = Talents.SkipAnimation ? null : AimAt(talentConfig.RarityType);
        StartRoutine(Present(talentConfig, final));
    }

    protected override void Created()
    {
        _skipAnimationButton.Clicked += SpeedUp;
        _skipButton.Clicked += () =>
        {
            // SpinWheel reads the setting when it starts, so a change here counts from the next
            // draw.
            Talents.SkipAnimation = !Talents.SkipAnimation;
            _enableSkip.SetActive(Talents.SkipAnimation);
        };
        _bgButton.Clicked += () =>
        {
            Owner.SetActive(false);
            _clickToContinue.SetActive(false);
        };
    }

    /// <summary>
    /// An unhurried spin of the default 5 seconds brings the texts after about 8 seconds (5 + 2 +
    /// 1); without a spin they come after about 1.
    /// </summary>
    private IEnumerable<Wait> Present(TalentConfig talent, float? finalAngle)
    {
        var spins = finalAngle.HasValue;
        foreach (var wait in finalAngle is { } final ? Spin(final) : [])
            yield return wait;

        // A hurried wheel stops long before its ticking would.
        QZRSoundManagerComponent.Instance.StopSound(QZRSoundName.RollingWheel);
        PlaySound(QZRSoundName.ConfettiReward);
        _wheelHolder.SetActive(false);
        // The card is filled while inactive, so that it appears only after the suspense, already
        // complete.
        _talentCard.Owner.SetActive(false);
        _talentCard.SetPrefab(talent);
        _cardHolder.SetActive(true);
        // The empty frame stands in for the card during the suspense, which only follows a spin.
        _emptyCardHolder.SetActive(spins);
        if (spins)
            yield return Wait.Seconds(SuspenseSeconds);

        _talentCard.Owner.SetActive(true);
        yield return Wait.Seconds(CardSeconds);

        // The card's Level is looked up now, not when the talent was drawn.
        _statsText.Text = GetStatsText(_talentCard.Level, talent);
        QZRTalentTexts.ShowDescription(_descriptionText, talent);
        // SpeedUp hides this button itself, but after a spin that ran its full course it is still
        // showing.
        _skipAnimationButton.Owner.SetActive(false);
        ShowResult(true);
    }

    private void ShowResult(bool shown)
    {
        _descriptionPanel.SetActive(shown);
        _skipButton.Owner.SetActive(shown);
        _bgButton.Interactable = shown;
        _clickToContinue.SetActive(shown);
    }
}
