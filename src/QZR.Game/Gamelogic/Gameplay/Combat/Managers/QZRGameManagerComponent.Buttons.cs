/*
 * Keeps the battle's coins and the price of the next reroll, and sets the buttons by them. Both
 * setters refresh the reroll button, because whether a reroll can be paid is worked out from the
 * two fields and not stored. A reroll takes the coins, sets the next price and refreshes the hero
 * shop. It also leaves _usedReroll and _totalRerolls for the wave and result code to read.
 */
namespace QZR.Gamelogic.Gameplay;

// The battle's coins, and the speed, Reroll and Battle buttons.
internal sealed partial class QZRGameManagerComponent
{
    private const float CostAfterFreeReroll = 10;

    internal required SceneObject _bottomPanel;
    internal required SceneObject _gameSpeedShader;
    internal required Button _gameSpeedButton;
    internal required Label _gameSpeedText;
    internal required Color _offBattleColor;
    internal required Button _battleButton;
    internal required Button _rerollButton;
    internal required SceneObject _rerollOff;
    internal required SceneObject _rerollHighlight;
    internal required Label[] _rerollCostTexts;
    internal required Label _coinsText;
    internal required ParticleEmitter _coinsParticle;

    private float _currentCoins;
    private float _currentRerollCost;
    private float _bonusCoinsPerWave;
    private int _totalRerolls;
    private bool _usedReroll;

    public float CurrentCoins
    {
        get => _currentCoins;
        set
        {
            // Compared before the field is overwritten. Only a gain plays the effects, so
            // spending, or setting the same amount again, stays silent.
            if (value > _currentCoins)
            {
                _coinsParticle.Play();
                PlaySound(QZRSoundName.CoinsFly);
            }

            _currentCoins = value;
            _coinsText.Text = value.ToString("N0");
            UpdateRerollCostUI();
        }
    }

    public float CurrentRerollCost
    {
        get => _currentRerollCost;
        set
        {
            _currentRerollCost = value;
            foreach (var label in _rerollCostTexts)
                label.Text = value.ToString("N0");
            UpdateRerollCostUI();
        }
    }

    /// <summary>
    /// An exact match is enough: 10 coins pay a cost of 10, and a free reroll can be paid with no
    /// coins at all.
    /// </summary>
    private bool CanPayReroll => _currentRerollCost <= _currentCoins;

    /// <summary>
    /// Must be called after each change to ActiveHeros, since the dictionary reports nothing
    /// itself. With no hero on the field the battle cannot be started.
    /// </summary>
    public void UpdateBattleButton()
    {
        _battleButton.Interactable = ActiveHeros.Count > 0;
        _battleButton.Image?.Color = _battleButton.Interactable ? Color.White : _offBattleColor;
    }

    private void SetUpButtons()
    {
        UpdateGameSpeedUI();
        _gameSpeedButton.Clicked += OnClickGameSpeed;
        _battleButton.Clicked += StartBattle;
        _rerollButton.Clicked += OnClickReroll;
    }

    private void ShowBuildButtons(bool shown)
    {
        _bottomPanel.SetActive(shown);
        _battleButton.Owner.SetActive(shown);
        _rerollButton.Owner.SetActive(shown && CanPayReroll);
    }

    private void OnClickGameSpeed()
    {
        PlaySound(QZRSoundName.GenericSound);
        StaticManager.ToggleGameSpeed();
        UpdateGameSpeedUI();
    }

    private void UpdateGameSpeedUI()
    {
        var speed = StaticManager.GetGameSpeed();
        _gameSpeedText.Text = $"X{speed}";
        _gameSpeedShader.SetActive(speed >= 2);
    }

    private void OnClickReroll()
    {
        PlaySound(QZRSoundName.RerollButton);
        if (!CanPayReroll)
            return;

        var cost = CurrentRerollCost;
        CurrentCoins -= cost;
        AddTaskProgress(QZRTaskType.SpendRerollCoins, (int)cost);
        // A free reroll sets the next price to 10, and a paid one adds the manager's increase.
        // With an increase of 5 the prices would run 0, 10, 15, 20.
        CurrentRerollCost = cost == 0 ? CostAfterFreeReroll : cost + GameManager.SpawnManager.GetIncreaseRerollCost();
        // This flag lasts for one wave and decides the task for clearing it without a reroll,
        // while the count below runs on through the battle.
        _usedReroll = true;
        _totalRerolls++;
        QZRHeroShopManagerComponent.Instance.RefreshShop();
    }

    private void UpdateRerollCostUI()
    {
        _rerollButton.Interactable = CanPayReroll;
        _rerollButton.Owner.SetActive(CanPayReroll);
        _rerollHighlight.SetActive(CanPayReroll);
        _rerollOff.SetActive(!CanPayReroll);
    }

    private void OnAddSelectedCards(CardConfig card)
    {
        // Coins from the first kind arrive at once. The second kind adds up over the cards taken,
        // and WinWave pays the sum with each wave it closes.
        if (card.CardType == QZRCardType.AddCoins)
            CurrentCoins += card.CardValue;
        else if (card.CardType == QZRCardType.CoinsGainPerWave)
            _bonusCoinsPerWave += card.CardValue;
    }
}
