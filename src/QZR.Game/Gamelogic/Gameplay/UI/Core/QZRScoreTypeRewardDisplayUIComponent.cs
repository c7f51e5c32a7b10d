namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>A reward tile for one currency.</summary>
internal class QZRScoreTypeRewardDisplayUIComponent : QZRLogicZirnBehaviour
{
    internal required Label _scoreTypeAmountText;
    internal required QZRScoreType _scoreType;

    public QZRScoreType GetScoreType() => _scoreType;

    public virtual void SetText(int amount) => _scoreTypeAmountText.Text = amount.GetNumberFormatTwo();

    public void Show(int amount)
    {
        Owner.SetActive(true);
        SetText(amount);
    }
}

internal static class QZRRewardTiles
{
    public static void HideAll(this QZRScoreTypeRewardDisplayUIComponent[] tiles)
    {
        foreach (var tile in tiles)
            tile.Owner.SetActive(false);
    }

    /// <summary>Shows the tiles of the rewarded currencies and hides the rest; of two rewards in one currency the last is shown.</summary>
    public static void ShowOnly(this QZRScoreTypeRewardDisplayUIComponent[] tiles, params IEnumerable<QZRScoreHelper> rewards)
    {
        foreach (var tile in tiles)
        {
            if (rewards.LastOrDefault(reward => reward.ScoreType == tile.GetScoreType()) is { } reward)
                tile.Show(reward.ScoreAmount);
            else
                tile.Owner.SetActive(false);
        }
    }
}
