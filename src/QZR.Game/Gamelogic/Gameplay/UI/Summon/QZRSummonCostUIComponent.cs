namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Anything that offers a number of summons at their price.</summary>
internal abstract class QZRSummonCostUIComponent : QZRLogicZirnBehaviour
{
    internal required Image _costImage;
    internal required Label _costAmountText;
    internal int _summonAmount = 1;

    public static bool CanAfford(int summonAmount)
    {
        var cost = GameManager.SummonManager.GetSummonCost(summonAmount);
        return GameManager.ScoreManager.GetScore(cost.ScoreType) >= cost.ScoreAmount;
    }

    /// <summary>Writes the price, and greys the button out when the player cannot pay it.</summary>
    protected QZRScoreHelper ShowCost(Button button)
    {
        var cost = GameManager.SummonManager.GetSummonCost(_summonAmount);
        button.Interactable = CanAfford(_summonAmount);
        _costAmountText.Text = button.Interactable ? $"{cost.ScoreAmount}" : $"<color=#ff0000>{cost.ScoreAmount}</color>";
        return cost;
    }
}
