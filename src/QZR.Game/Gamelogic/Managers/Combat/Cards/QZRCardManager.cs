/*
 * Runs the card pool of one battle at a time. The constructor loads the definitions, attaches
 * their sprites and subscribes to the end of a level; OnStartGame then refills the pool.
 * GetRandomCards draws an offer without using anything up, while AddSelectedCard spends a copy and
 * records the pick. GetFinalStat sums the picks for QZRFinalStats, until OnEndGame drops them.
 */
namespace QZR.Gamelogic;

/// <summary>The cards that the current battle can still offer, and those picked so far. Nothing of it is saved.</summary>
internal sealed class QZRCardManager : QZRLogicManager, IDisposable
{
    private const int OfferSize = 3;

    private readonly List<QZRPossibleCard> _possibleCards = [];
    private readonly List<CardConfig?> _selectedCards = [];
    private QZRCardConfig _config = null!;

    public QZRCardManager(Action onComplete) => LoadConfig<QZRCardConfig>(QZRConfigType.CardConfig, config =>
    {
        _config = config;
        var sprites = App.Current.Resources.LoadAll<Sprite>("Icons/Cards");
        // Sprites are matched by enum member name, so IncreaseDamage needs a sprite called
        // "IncreaseDamage"; renaming a member means renaming its sprite.
        foreach (var card in config.CardConfigs)
            card.CardSprite = sprites.Named($"{card.CardType}");
        Listen(QZREventNames.OnWinLevel, OnEndGame);
        Listen(QZREventNames.OnLoseLevel, OnEndGame);
        onComplete();
    });

    public void OnStartGame()
    {
        // Clearing both lists first keeps a second start from doubling the pool. The new entries
        // take their Quantity from the config again, which picks never change.
        _selectedCards.Clear();
        _possibleCards.Clear();
        _possibleCards.AddRange(_config.CardConfigs.Where(card => card.AddCard).Select(card => new QZRPossibleCard(card)));
    }

    /// <summary>Hears a win or a loss. A battle that is abandoned raises neither, and calls this as its scene ends.</summary>
    public void OnEndGame(object? payload = null) => _selectedCards.Clear();

    /// <summary>Always three entries: different cards, then nulls when the pool has run low.</summary>
    public List<CardConfig?> GetRandomCards()
    {
        var candidates = _possibleCards.ConvertAll<CardConfig?>(entry => entry.CardConfig);
        var offer = new List<CardConfig?>();
        while (offer.Count < OfferSize)
        {
            offer.Add(candidates.GetRandomFromList());
            // Taking the drawn card out of this copy prevents a repeat within the offer, and
            // leaves the pool itself whole.
            candidates.Remove(offer[^1]);
        }

        return offer;
    }

    public void AddSelectedCard(QZRCardType cardType)
    {
        // A card that is used up, or was never in the pool, is ignored: no pick and no event.
        if (_possibleCards.Find(entry => entry.CardConfig.CardType == cardType) is not { } picked)
            return;
        // With a Quantity of 2, the first pick leaves 1 and the card stays; the second leaves 0
        // and removes it from later offers.
        if (--picked.Quantity <= 0)
            _possibleCards.Remove(picked);
        // Added before the event is raised, so a listener that asks for stats already gets the new
        // card's bonus.
        _selectedCards.Add(picked.CardConfig);
        Raise(QZREventNames.OnAddSelectedCards, picked.CardConfig);
    }

    /// <summary>
    /// Repeated picks stack by addition: two cards of 0.1 give 0.2, which QZRFinalStats turns into
    /// a factor of 1.2 for a scaled stat. Without picks the sum is 0 and changes nothing.
    /// </summary>
    public float GetFinalStat(QZRStatType statType)
    {
        var total = 0f;
        foreach (var card in _selectedCards)
        {
            if (card == null)
                Report("GetFinalStat, selected CardConfig == null");
            else
                total += card.TryGetStatValue(statType)?.ValuePercentage ?? 0;
        }

        return total;
    }

    public CardConfig? GetCardConfig(QZRCardType cardType) =>
        Array.Find(_config.CardConfigs, card => card.CardType == cardType)
        ?? QZRLookup.Missing<CardConfig>($"GetCardConfig, cardConfig is Null, cardType = {cardType}, Fix it!");

    /// <summary>
    /// Searches the picks of this battle, not the definitions; null means the card has not been
    /// picked.
    /// </summary>
    public CardConfig? GetIsContainCard(QZRCardType cardType) => _selectedCards.Find(card => card?.CardType == cardType);

    public void Dispose()
    {
        QZRManager.Instance.EventsManager.RemoveListener(QZREventNames.OnWinLevel, OnEndGame);
        QZRManager.Instance.EventsManager.RemoveListener(QZREventNames.OnLoseLevel, OnEndGame);
    }

    private sealed class QZRPossibleCard(CardConfig card)
    {
        public readonly CardConfig CardConfig = card;

        /// <summary>Copies left in this battle.</summary>
        public int Quantity = card.Quantity;
    }
}
