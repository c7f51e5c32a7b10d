/*
 * Draws one chest's row from its config and lets the player claim it or look at its rewards.
 * SetPrefab must run first, because it stores the config that Claim relies on and adds the click
 * handlers. UpdateUI reads the claim state from the manager, at setup and after each claim, and
 * sets the markers, the preview button and the chest image from it. Preview is a routine that
 * opens the reward panel for a short time.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One level chest's row; a chest that is still ahead offers a look inside.</summary>
internal sealed class QZRLevelChestPrefabUIComponent : QZRPoolable
{
    private const float PreviewSeconds = 2;

    internal required Button _showRewardsButton;
    internal required SceneObject _showRewardsPanel;
    internal required QZRScoreTypeRewardDisplayUIComponent[] _rewardPrefabs;
    internal required QZRHeroRewardDisplayUIComponent _heroReward;
    internal required Label[] _levelTexts;
    internal required Button _claimButton;
    internal required SceneObject _nextIcon;
    internal required SceneObject _canClaim;
    internal required SceneObject _claimed;
    internal required Image[] _chestImages;
    internal required QZRChestHelper[] _chestHelpers;

    private LevelChestConfig? _levelChestConfig;
    private Routine? _showCoroutine;
    /// <summary>
    /// True while the chest can neither be claimed nor has been; UpdateUI sets it, and BecameActive
    /// uses it to restore the preview button.
    /// </summary>
    private bool _showRewardBool;
    private int _index;

    private static QZRLevelChestManager Chests => QZRGameLogic.Instance.LevelChestManager;

    public void SetPrefab(LevelChestConfig? config, int index)
    {
        if (config is null)
            return;
        (_levelChestConfig, _index) = (config, index);
        _claimButton.Clicked += Claim;
        _showRewardsButton.Clicked += () => StopAndStartCoroutine(ref _showCoroutine, Preview());
        _rewardPrefabs.ShowOnly(config.ScoreRewards);
        _heroReward.Owner.SetActive(config.HeroReward is not null);
        if (config.HeroReward is { } hero)
            _heroReward.SetHeroReward(hero.HeroUniqueId, hero.Amount);
        foreach (var text in _levelTexts)
            text.Text = $"{config.Level}";
        UpdateUI(config);
    }

    protected override void BecameActive()
    {
        if (_levelChestConfig is null)
            return;
        // A preview that did not run to its end leaves the panel open and the button off, so both
        // are put back here and its handle is dropped.
        _showRewardsPanel.SetActive(false);
        _showRewardsButton.Interactable = _showRewardBool;
        _showCoroutine = null;
    }

    private void Claim()
    {
        Chests.TryClaimChest(_levelChestConfig!.Level);
        UpdateUI(_levelChestConfig);
    }

    private IEnumerable<Wait> Preview()
    {
        _showRewardsButton.Interactable = false;
        _showRewardsPanel.SetActive(false);
        // Claim also redraws the row, so a chest that has become claimable since the last redraw
        // is tried before the look inside.
        Claim();
        yield return Wait.NextFrame;
        _showRewardsPanel.SetActive(true);
        yield return Wait.Seconds(PreviewSeconds);
        _showRewardsPanel.SetActive(false);
        _showRewardsButton.Interactable = true;
    }

    private void UpdateUI(LevelChestConfig config)
    {
        var (canClaim, isClaimed) = (Chests.GetCanClaimChest(config.Level), Chests.GetClaimedChest(config.Level));
        // Marks the chest right after the last claimable or claimed one: if that index is 2, the
        // row with index 3 gets the icon.
        _nextIcon.SetActive(_index == Chests.GetLastClaimableOrClaimedChestIndex() + 1);
        _canClaim.SetActive(canClaim);
        _claimed.SetActive(isClaimed);
        _showRewardBool = !canClaim && !isClaimed;
        _showRewardsButton.Owner.SetActive(_showRewardBool);
        // With no look for this chest type the images keep the sprite they have.
        if (Array.Find(_chestHelpers, helper => helper.ChestType == config.ChestType) is not { } look)
            return;
        foreach (var image in _chestImages)
            image.Sprite = look.Sprite;
    }

    internal sealed record QZRChestHelper(Sprite Sprite, QZRChestType ChestType);
}
