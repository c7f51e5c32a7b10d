/*
 * Holds the balance and the lifetime total of each currency in one saved record. Credits and
 * debits go through ChangeScoreByAmount, which applies the coin bonus and updates the total, then
 * hands the new balance to SetScore to store, announce and save. The TryUse methods check the
 * balance before they debit. Balances can be read only after the load callback has set the record,
 * which happens before onComplete.
 */
namespace QZR.Gamelogic;

/// <summary>The player's currencies. Every reward is credited, and every price is paid, here.</summary>
internal sealed class QZRScoreManager : QZRLogicManager
{
    private readonly Dictionary<QZRScoreType, Sprite> _scoreSprites = [];
    private QZRScoreData _data = null!;

    public QZRScoreManager(Action onComplete)
    {
        LoadScoreSprites();
        QZRManager.Instance.SaveDBManager.LoadDBData<QZRScoreData>(data =>
        {
            _data = data ?? new();
            onComplete();
        });
    }

    public Sprite? GetScoreSprite(QZRScoreType type) => _scoreSprites.GetValueOrDefault(type);

    public int GetScore(QZRScoreType type) => _data.ScoreByType.GetValueOrDefault(type);

    public int GetTotalScore(QZRScoreType type) => _data.TotalScoreByType.GetValueOrDefault(type);

    public void SetScore(QZRScoreType type, int amount)
    {
        // Read before the write, because listeners receive both the old and the new balance.
        var previous = GetScore(type);
        _data.ScoreByType[type] = amount;
        Raise(QZREventNames.OnUpdateScoreType, (type, previous, amount));
        _data.SaveDBData();
    }

    public void ChangeScoreByAmount(QZRScoreHelper score) => ChangeScoreByAmount(score.ScoreType, score.ScoreAmount);

    /// <summary>Credits or debits. Every credit of coins gets the talent's bonus, whatever its source.</summary>
    public void ChangeScoreByAmount(QZRScoreType type, int amount)
    {
        if (amount > 0)
        {
            // The conversion drops the fraction: a talent value of 0.25 turns 10 coins into 12.
            // The raised amount also feeds the total, the task progress and the event.
            if (type == QZRScoreType.Coin)
                amount = int.CreateSaturating((1 + Game.TalentManager.GetTalentValue(QZRTalentType.ABonusCoins)) * amount);
            // Adding as long lets the sum stop at the int maximum instead of wrapping to a
            // negative total.
            _data.TotalScoreByType[type] = int.CreateSaturating((long)GetTotalScore(type) + amount);
            if (type == QZRScoreType.Coin)
                RaiseTaskProgress(QZRTaskType.EarnCoins, amount);
        }

        SetScore(type, int.CreateSaturating((long)GetScore(type) + amount));
        if (amount > 0)
            Raise(QZREventNames.OnAddScoreType, (type, amount));
    }

    public bool TryUseScore(QZRScoreType type, int amountToReduce)
    {
        // A price of zero or less succeeds without a change; negating a negative one below would
        // credit the player.
        if (amountToReduce <= 0)
            return true;
        if (GetScore(type) < amountToReduce)
            return false;
        ChangeScoreByAmount(type, -amountToReduce);
        return true;
    }

    /// <summary>Pays all of the prices or none.</summary>
    public bool TryUseScores(List<QZRScoreHelper> prices)
    {
        // Prices are summed per currency first: two prices of 60 coins against a balance of 100
        // would each pass alone, but 120 does not.
        if (prices.GroupBy(price => price.ScoreType).Any(same => same.Sum(price => (long)price.ScoreAmount) > GetScore(same.Key)))
            return false;
        foreach (var price in prices)
            ChangeScoreByAmount(price.ScoreType, -price.ScoreAmount);
        return true;
    }

    public void RedeemScoreRewards(QZRScoreHelper[]? scoreRewards)
    {
        foreach (var reward in scoreRewards ?? [])
            ChangeScoreByAmount(reward);
    }

    private void LoadScoreSprites()
    {
        foreach (var sprite in App.Current.Resources.LoadAll<Sprite>("Icons/ScoreTypes"))
        {
            // The sprite's name must parse as a currency; other sprites are skipped, and a
            // currency without one yields null from GetScoreSprite.
            if (Enum.TryParse<QZRScoreType>(sprite.Name, out var type))
                _scoreSprites[type] = sprite;
        }
    }
}
