/*
 * Shows one milestone with its reward and lets the player claim it. SetPrefab binds the row to its
 * config; after that UpdateUI asks the manager for the claim state on opening, after a click, when
 * a milestone is reached and on a new day.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One play-time milestone's row.</summary>
internal sealed class QZRPlayTimePrefabUIComponent : QZRLogicZirnBehaviour
{
    internal required Label _timeText;
    internal required Button _claimButton;
    internal required SceneObject _canClaim;
    internal required SceneObject _claimed;
    internal required Image _scoreTypeRewardImage;
    internal required Label _scoreTypeRewardText;

    private PlayTimeConfig? _playTimeConfig;

    /// <summary>
    /// Meant to be called once per row, as each call adds another click handler and more listeners.
    /// </summary>
    public void SetPrefab(PlayTimeConfig? config)
    {
        if (config is null)
            return;
        _playTimeConfig = config;
        _claimButton.Clicked += () =>
        {
            // The result is not needed, because UpdateUI reads the state back whether or not the
            // claim succeeded.
            GameManager.PlayTimeManager.TryClaimMileStoneReward(config.MileStoneSeconds);
            UpdateUI();
        };
        _timeText.Text = $"{config.MileStoneSeconds / 60} min";
        _scoreTypeRewardImage.Sprite = GameManager.ScoreManager.GetScoreSprite(config.ScoreType);
        // Worked out for the level at this moment; UpdateUI does not renew it.
        _scoreTypeRewardText.Text = $"{config.GetRewardAmount(GameManager.SpawnManager.GetCurrentLevel())}";
        UpdateUI();
        Listen(QZREventNames.OnUpdatePlayTimeReward, UpdateUI);
        Listen(QZREventNames.OnRefreshDay, UpdateUI);
    }

    protected override void BecameActive() => UpdateUI();

    private void UpdateUI()
    {
        // Covers a row that becomes active before SetPrefab has given it a config.
        if (_playTimeConfig is not { MileStoneSeconds: var seconds })
            return;
        _claimButton.Interactable = GameManager.PlayTimeManager.GetCanClaimReward(seconds);
        _canClaim.SetActive(_claimButton.Interactable);
        _claimed.SetActive(GameManager.PlayTimeManager.GetClaimedReward(seconds));
    }
}
