/*
 * Keeps the play-time icon's timer and highlight current. UpdateTimer runs at creation and on each
 * second tick; at exactly 0 seconds it raises OnUpdatePlayTimeReward, on which the milestone rows
 * redraw, and refreshes the highlight a frame later.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The play-time icon. It counts down to the next milestone and tells the rows when one is reached.</summary>
internal sealed class QZRPlayTimeButtonUIComponent : QZRFeatureIconUIComponent
{
    internal required Label _timerText;
    internal int _openLevel = 2;

    /// <summary>
    /// The pending highlight refresh, kept so that a newer one replaces it and Destroyed can stop
    /// it.
    /// </summary>
    private Routine? _coroutine;

    protected override bool CanClaimAny => GameManager.PlayTimeManager.GetCanClaimAnyReward();

    protected override void Created()
    {
        base.Created();
        UpdateTimer();
        Listen(QZREventNames.OnSecondTick, UpdateTimer);
        Listen(QZREventNames.OnClaimMileStoneReward, UpdateHighlight);
        Listen(QZREventNames.OnRefreshDay, UpdateHighlight);
        Owner.SetActive(GameManager.SpawnManager.GetMaxLevelCompletedData() >= _openLevel);
    }

    protected override void Destroyed() => StopWithNullifyCoroutine(ref _coroutine);

    private void UpdateTimer()
    {
        var seconds = GameManager.PlayTimeManager.GetTimeToNextReward();
        if (seconds == 0)
        {
            InvokeEvent(QZREventNames.OnUpdatePlayTimeReward);
            ZirnManager.StopAndStartWaitForFrame(ref _coroutine, UpdateHighlight);
        }

        // A negative answer leaves the label blank, while 0 is still shown as a clock.
        _timerText.Text = seconds < 0 ? "" : seconds.ConvertSecondsToClockText();
    }
}
