/*
 * Shows the idle chest's rates, fill time and contents, and hands claims to the chest's manager.
 * Rates and contents are read when the window becomes active and then stay as they are; only the
 * time is redrawn on each second tick while it is open. The amount on each tile is worked out by
 * GetPayout from the tile's score type.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The idle chest's window: its rates, how long it has been filling and what it held when it was opened.</summary>
internal sealed class QZRIdleChestPanelUIComponent : QZRLogicZirnBehaviour
{
    private const int HoursPerDay = 24;

    internal required Button _collectButton;
    internal required Button _closeButton;
    internal required Button _closeBgButton;
    internal required Label _timeText;
    internal required Label _coinsText;
    internal required Label _essenceText;
    internal required Label _descriptionText;
    internal required SceneObject _noRewards;
    internal required QZRScoreTypeRewardDisplayUIComponent[] _scoreTypeRewardDisplays;

    private static QZRIdleChestManager Chest => GameManager.IdleChestManager;

    protected override void Created()
    {
        _collectButton.Clicked += Chest.TryClaimIdleChest;
        // A click on the background claims too, whereas the handler added to the close button only
        // plays a sound.
        _closeBgButton.Clicked += Chest.TryClaimIdleChest;
        _closeButton.Clicked += () => PlaySound(QZRSoundName.ClosePanel);
        _descriptionText.Text = $"Max Time: {Chest.GetMaxSecondsIdleChest().ConvertSecondsToHour()}h. Higher stages grant better rewards.";
        ListenWhileActive(QZREventNames.OnSecondTick, UpdateTime);
    }

    protected override void BecameActive()
    {
        UpdateTime();
        _coinsText.Text = $"+{Chest.GetCoinsPerHour() * HoursPerDay:N0}/d";
        _essenceText.Text = $"+{Chest.GetGemPerHour() * HoursPerDay:N0}/d";
        _noRewards.SetActive(Chest.GetIdleCoins() <= 0);
        _collectButton.Interactable = Chest.GetIdleCoins() > 0 || Chest.GetIdleGems() > 0;
        _scoreTypeRewardDisplays.HideAll();
        foreach (var tile in _scoreTypeRewardDisplays)
        {
            // The tiles were all hidden just before, so one with a payout of 0, or of a type the
            // chest does not pay, stays hidden.
            if (GetPayout(tile.GetScoreType()) is > 0 and var amount)
                tile.Show(amount);
        }
    }

    /// <summary>
    /// The talent value is a fraction added to the coins, and the cast drops what is left over:
    /// 0.15 on 150 coins gives 172.5, shown as 172. Gems get no bonus.
    /// </summary>
    private static int GetPayout(QZRScoreType scoreType) => scoreType switch
    {
        QZRScoreType.Coin => (int)((GameManager.TalentManager.GetTalentValue(QZRTalentType.ABonusCoins) + 1) * Chest.GetIdleCoins()),
        QZRScoreType.Gem => Chest.GetIdleGems(),
        _ => 0,
    };

    private void UpdateTime() =>
        _timeText.Text = $"<color=#ccc5e9>Collected for</color> {Chest.GetIdleChestSeconds().ConvertSecondsToClockTimeHour()}";
}
