/*
 * Answers OnLoseLevel by holding time, opening the panel and revealing the rewards, then the
 * heroes, then the return button. The stages come from the base class, and Delay sets their pace.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The defeat panel. It stops the battle for good, so its reveal runs on real time.</summary>
internal sealed class QZRLosePanelUIComponent : QZRResultPanelUIComponent
{
    internal required SceneObject _losePanel;

    protected override void Created()
    {
        base.Created();
        _losePanel.SetActive(false);
        _returnButton.Clicked += ReturnToMainMenu;
        Listen<IReadOnlyDictionary<QZRScoreType, int>>(QZREventNames.OnLoseLevel, OnLoseLevel);
    }

    /// <summary>
    /// The speed is read when a wait begins, so a skip leaves the running wait alone and cuts later
    /// ones from 0.25 s to 0.05 s.
    /// </summary>
    protected override Wait Delay(float seconds) => Wait.RealSeconds(seconds / _speed);

    private void OnLoseLevel(IReadOnlyDictionary<QZRScoreType, int> rewards)
    {
        PlaySound(QZRSoundName.LosePanelSound);
        GameManager.SettingsManager.TryVibrate(QZRVibrationType.Medium);
        StaticManager.HoldTime(this);
        _losePanel.SetActive(true);
        StopAndStartCoroutine(ref _showRewardsCoroutine, AnimationRewards(rewards));
    }

    private IEnumerable<Wait> AnimationRewards(IReadOnlyDictionary<QZRScoreType, int> rewards)
    {
        // Undoes an earlier skip, which leaves the speed at 5 and the button hidden.
        _speed = 1;
        _skipButton.Owner.SetActive(true);
        yield return Wait.For(StartRoutine(ShowRewards(rewards, RowSeconds)));
        PlaySound(QZRSoundName.GenericSound);
        yield return Wait.For(StartRoutine(ShowHeros()));
        ShowReturnButton();
    }
}
