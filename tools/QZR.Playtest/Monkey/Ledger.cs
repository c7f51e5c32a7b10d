using QZR.Gamelogic;

namespace QZR.Playtest.Monkey;

/// <summary>
/// The monkey's own books of one account, kept across restarts. Every credit must be covered by a voucher, such as
/// "mail 2026-03-04", that the books have not seen before.
/// </summary>
internal sealed partial class Ledger(Driver game, MonkeyLog log)
{
    private readonly List<Entry> _entries = [];
    private readonly Dictionary<Goods, int> _balances = [];
    private Goods[] _goods = [];
    private QZRGameLogic _logic = null!;
    private bool _isOpen;

    // The entries before this one belong to earlier frames.
    private int _settled;

    /// <summary>Names the kind of each reward that was paid.</summary>
    public event Action<string>? Paid;

    public int Booked => _entries.Count;

    /// <summary>How many of the entries the backend has stored.</summary>
    public int Committed { get; set; }

    private IEnumerable<Entry> Recent => _entries.Skip(_settled);

    private List<Entry> Uncovered => [.. Recent.Where(entry => entry.Amount > 0 && entry.Voucher is null)];

    /// <summary>Takes up the books with a game that has just started: it must hold what was committed, no more and no less.</summary>
    public void Open()
    {
        (_logic, _isOpen) = (game.Game, true);
        if (_goods.Length == 0)
            TakeStock();
        Listen();
        Book(Goods.Keys);
        OnNewDay();
        Audit();
    }

    /// <summary>
    /// What the game had not committed when it ended has never happened, unless it ended saying that it kept everything: then
    /// every payment that the books saw must be there at the next start.
    /// </summary>
    public void Close(bool keptAll)
    {
        _isOpen = false;
        if (keptAll)
            Committed = Booked;
        foreach (var lost in _entries.Skip(Committed))
            _balances[lost.Goods] -= lost.Amount;
        _entries.RemoveRange(Committed, Booked - Committed);
        _settled = Booked;
    }

    /// <summary>After every frame.</summary>
    public void Audit()
    {
        if (!_isOpen)
            return;
        if (_settled < Booked)
        {
            CoverPurchases();
            CoverMainEvent();
            if (Uncovered is [var credit, ..])
                throw new MonkeyFault($"{credit.Amount} {credit.Goods} were paid for nothing, or for the second time.");
            _settled = Booked;
        }

        foreach (var goods in _goods)
        {
            var held = goods.HeldIn(_logic);
            if (held < 0)
                throw new MonkeyFault($"The balance of {goods} is {held}.");
            if (held != _balances[goods])
                throw new MonkeyFault($"The player has {held} {goods}, and the books say {_balances[goods]}.");
        }
    }

    private void TakeStock()
    {
        _goods =
        [
            .. QZRExtension.GetAllEnumValuesExcept(QZRScoreType.None).Select(currency => new Goods(currency)),
            .. _logic.HeroManager.GetHeroConfigs().Select(hero => Goods.Hero(hero.UniqueId)),
        ];
        foreach (var goods in _goods)
            _balances[goods] = goods.HeldIn(_logic);
    }

    private void Book(Goods goods)
    {
        var change = goods.HeldIn(_logic) - _balances[goods];
        _balances[goods] += change;
        if (change != 0)
            _entries.Add(new Entry(goods, change, game.Calendar.Now, _today));
    }

    /// <summary>The credits of this frame must be exactly the rewards that no earlier entry has used up.</summary>
    private void Cover(string source, IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards.Where(reward => reward.Amount > 0).ToList())
        {
            var voucher = $"{source} {reward.Occasion} {reward.Goods}";
            if (IsUsed(voucher))
                continue;
            var credit = Uncovered.Find(entry => entry.Goods == reward.Goods && entry.Amount == WithBonus(reward.Goods, reward.Amount));
            Use(credit ?? throw new MonkeyFault($"'{voucher}' counts as claimed, but its {reward.Amount} were not paid."), source, voucher);
        }

        if (Uncovered is [var twice, ..])
            throw new MonkeyFault($"A reward was paid twice: {twice.Amount} {twice.Goods} of '{source}'.");
    }

    private bool IsUsed(string voucher) => _entries.Exists(entry => entry.Voucher == voucher);

    private void Use(Entry credit, string source, string voucher)
    {
        (credit.Source, credit.Voucher) = (source, voucher);
        Paid?.Invoke(source);
    }

    private int WithBonus(Goods goods, int amount) => goods.Currency == QZRScoreType.Coin
        ? int.CreateSaturating((1 + _logic.TalentManager.GetTalentValue(QZRTalentType.ABonusCoins)) * amount)
        : amount;

    private sealed record Reward(object Occasion, Goods Goods, int Amount);

    private sealed record Entry(Goods Goods, int Amount, DateTime Time, DateOnly Day)
    {
        public string? Source { get; set; }

        public string? Voucher { get; set; }
    }
}
