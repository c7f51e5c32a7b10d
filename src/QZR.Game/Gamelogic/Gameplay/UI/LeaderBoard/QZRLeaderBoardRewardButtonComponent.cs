/*
 * Fills the reward rows once, on creation, from the LeaderBoardManager's configs, and afterwards
 * only updates the highlight and the timer. Its listeners work only while it is active, so
 * BecameActive redraws both to catch up on whatever changed in between.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Counts down to the week's end, and opens the rewards by place.</summary>
internal sealed class QZRLeaderBoardRewardButtonComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _rankingRewardPanel;
    internal required SceneObject _highlight;
    internal required Label _timerText;
    internal required SceneObject _contentHolder;
    internal required QZRLeaderBoardRewardPrefabComponent _leaderBoardRewardPrefabPlace1;
    internal required QZRLeaderBoardRewardPrefabComponent _leaderBoardRewardPrefabPlace2;
    internal required QZRLeaderBoardRewardPrefabComponent _leaderBoardRewardPrefabPlace3;
    internal required Template<QZRLeaderBoardRewardPrefabComponent> _leaderBoardRewardPrefab;

    protected override void Created()
    {
        _button.OnClick(() => _rankingRewardPanel.SetActive(true));
        // Rows aren't rebuilt later, so a config that changes after this point isn't shown.
        foreach (var config in GameManager.LeaderBoardManager.GetLeaderBoardRewardConfig())
            RowFor(config).SetLeaderBoardReward(config);
        ListenWhileActive(QZREventNames.OnClaimLeaderBoardReward, UpdateHighlight);
        ListenWhileActive(QZREventNames.OnRefreshDay, UpdateHighlight);
        ListenWhileActive(QZREventNames.OnSecondTick, UpdateTimer);
    }

    protected override void BecameActive()
    {
        UpdateHighlight();
        UpdateTimer();
    }

    /// <summary>
    /// The lower bound picks the row: ranges starting at 1, 2 or 3 reuse the fixed rows, while one
    /// starting at 4, say, gets a new row under _contentHolder. Two configs with the same Min from
    /// 1 to 3 would overwrite each other.
    /// </summary>
    private QZRLeaderBoardRewardPrefabComponent RowFor(LeaderBoardRewardConfig config) => config.Min switch
    {
        1 => _leaderBoardRewardPrefabPlace1,
        2 => _leaderBoardRewardPrefabPlace2,
        3 => _leaderBoardRewardPrefabPlace3,
        _ => _leaderBoardRewardPrefab.Create(_contentHolder),
    };

    private void UpdateHighlight() => _highlight.SetActive(!GameManager.LeaderBoardManager.GetPersonalData().RewardClaimed);

    /// <summary>
    /// Worked out from the clock on each tick rather than counted down, so a missed tick causes no
    /// drift.
    /// </summary>
    private void UpdateTimer() =>
        _timerText.Text = Manager.TimeManager.GetCurrentDateTime().GetSecondsToNextMonday().ConvertSecondsToClockMinText();
}
