/*
 * Keeps a slider, its plus and minus buttons and the labels in step around one number,
 * _sweepKeyAmount. SetSweepPanel reads the reward of the dungeon's current level and the player's
 * key count, and has to run first, since the coins per key are 0 until then. After that the
 * buttons only move the slider, its ValueChanged handler stores the amount, and UpdateSweepUI
 * redraws from it. The sweep button passes the amount to the DungeonManager and closes the panel.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Lets the player choose how many keys to trade for the dungeon's reward.</summary>
internal sealed class QZRDungeonSweepPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _sweepDungeonButton;
    internal required Button[] _closeButtons;
    internal required Button _minusButton;
    internal required Button _plusButton;
    internal required Label _keysText;
    internal required Label _sweepKeysText;
    internal required Label _sweepRewardText;
    internal required Image _rewardImage;
    internal required Slider _slider;

    private int _sweepKeyAmount;
    private int _oneKeyCoinReward;

    public void SetSweepPanel()
    {
        const QZRLevelType Kind = QZRLevelType.BronzeDungeon;
        var reward = GameManager.DungeonManager.GetLevelReward(Kind, GameManager.DungeonManager.GetDungeonCurrentLevel(Kind));
        _oneKeyCoinReward = reward?.ScoreAmount ?? 0;
        _rewardImage.Sprite = GameManager.ScoreManager.GetScoreSprite(reward?.ScoreType ?? QZRScoreType.Coin);
        _sweepKeyAmount = 1;

        // A single key leaves nothing to choose: its bar is full and stays so.
        var keys = GameManager.ScoreManager.GetScore(QZRScoreType.BronzeKey);
        (_slider.Min, _slider.Max, _slider.Value) = (keys == 1 ? 0 : 1, keys, 1);
        // With one key the slider is locked a frame later if the panel is active; otherwise the
        // else branch sets it at once, and for one key that also gives false.
        if (keys == 1 && Owner.IsActive)
            WaitForFrame(() => _slider.Interactable = false);
        else
            _slider.Interactable = keys != 1;
        UpdateSweepUI();
    }

    protected override void Created()
    {
        foreach (var close in _closeButtons)
            close.OnClick(() => Owner.SetActive(false));
        _sweepDungeonButton.OnClick(() =>
        {
            GameManager.DungeonManager.OnSweep(_sweepKeyAmount);
            Owner.SetActive(false);
        });
        _minusButton.OnClick(() => _slider.Value = Math.Max(1, _sweepKeyAmount - 1));
        // Only the slider is written here; _sweepKeyAmount follows in OnSliderValueChanged. With 5
        // keys and 5 chosen, min(5, 6) leaves it at 5.
        _plusButton.OnClick(() => _slider.Value = MathF.Min(_slider.Max, _sweepKeyAmount + 1));
        _slider.ValueChanged += OnSliderValueChanged;
    }

    protected override void Destroyed() => _slider.ValueChanged -= OnSliderValueChanged;

    private static void SetAvailable(Button button, bool isAvailable)
    {
        button.Interactable = isAvailable;
        button.Image?.SetColorAlpha(isAvailable ? 100 : 50);
    }

    private void OnSliderValueChanged(float value)
    {
        PlaySound(QZRSoundName.GenericSound);
        _sweepKeyAmount = (int)MathF.Round(value);
        UpdateSweepUI();
    }

    private void UpdateSweepUI()
    {
        _keysText.Text = $"{_sweepKeyAmount}/{(int)_slider.Max}";
        _sweepKeysText.Text = $"-{_sweepKeyAmount}";
        // Multiplied as long and then clamped, so a huge product shows int.MaxValue instead of
        // wrapping: 50,000 keys at 50,000 coins show 2,147,483,647.
        _sweepRewardText.Text = int.CreateSaturating((long)_sweepKeyAmount * _oneKeyCoinReward).ToString("N0");
        SetAvailable(_plusButton, _slider.Max > _sweepKeyAmount);
        SetAvailable(_minusButton, _sweepKeyAmount > 1);
    }
}
