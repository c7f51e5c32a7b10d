/*
 * Shows one reward range and offers the claim button if last week's place lies in it and the
 * reward is unclaimed. SetLeaderBoardReward supplies the range; activation, a day refresh and a
 * click on claim then check it again against the player's personal data.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The weekly reward of a range of places; the one that holds last week's place can be claimed.</summary>
internal sealed class QZRLeaderBoardRewardPrefabComponent : QZRLogicZirnBehaviour
{
    internal required Button _claimRewardButton;
    internal required Label _descriptionText;
    internal required SceneObject _highlight;
    internal required QZRScoreTypeRewardDisplayUIComponent[] _scoreRewardDisplays;

    private int _min;
    private int _max;
    /// <summary>
    /// Until the range is set, _min and _max are both 0 and would match a LastWeekPlace of 0; this
    /// flag keeps the button hidden.
    /// </summary>
    private bool _isSet;

    public void SetLeaderBoardReward(LeaderBoardRewardConfig config)
    {
        (_isSet, _min, _max) = (true, config.Min, config.Max);
        _descriptionText.Text = config.Description;
        _scoreRewardDisplays.ShowOnly(config.ScoreRewards);
        UpdateUI();
        Owner.SetActive(true);
    }

    protected override void Created()
    {
        _claimRewardButton.OnClick(() =>
        {
            GameManager.LeaderBoardManager.TryClaimRankingReward();
            UpdateUI();
        });
        ListenWhileActive(QZREventNames.OnRefreshDay, UpdateUI);
    }

    protected override void BecameActive() => UpdateUI();

    private void UpdateUI()
    {
        var week = GameManager.LeaderBoardManager.GetPersonalData();
        // Both ends count: a range of 4 to 10 accepts places 4 and 10, but not 11.
        var isClaimable = _isSet && !week.RewardClaimed && _min <= week.LastWeekPlace && week.LastWeekPlace <= _max;
        _highlight.SetActive(isClaimable);
        _claimRewardButton.Owner.SetActive(isClaimable);
    }
}
