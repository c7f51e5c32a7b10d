/*
 * Creates a row for each configured milestone once and from then on refreshes only the timer,
 * since the rows listen for their own changes.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The play-time window: today's milestones and the time until the next.</summary>
internal sealed class QZRPlayTimePanelUIComponent : QZRLogicZirnBehaviour
{
    internal required Template<QZRPlayTimePrefabUIComponent> _playTimePrefab;
    internal required SceneObject _content;
    internal required Label _timerText;

    protected override void Created()
    {
        foreach (var milestone in GameManager.PlayTimeManager.GetPlayTimeConfigs())
            _playTimePrefab.Create(_content).SetPrefab(milestone);

        ListenWhileActive(QZREventNames.OnSecondTick, UpdateTimer);
    }

    /// <summary>
    /// Ticks are heard only while the window is active, so the text would be stale until the next
    /// one.
    /// </summary>
    protected override void BecameActive() => UpdateTimer();

    /// <summary>
    /// A negative time means no countdown: either the day's rewards are all claimed, or the label
    /// stays without a clock.
    /// </summary>
    private void UpdateTimer() => _timerText.Text = GameManager.PlayTimeManager.GetTimeToNextReward() switch
    {
        >= 0 and var seconds => $"Time until next reward: <color=#D1C1F8>{seconds.ConvertSecondsToClockText()}</color>",
        _ when GameManager.PlayTimeManager.GetIsClaimedAllRewards() => "You collected all the rewards today",
        _ => "Time until next reward: ",
    };
}
