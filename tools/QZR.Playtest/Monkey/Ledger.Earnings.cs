/*
 * Explains credits from the idle chest, battles, the main event, sweeps, summons and the daily key
 * refill, and throws a MonkeyFault when an amount does not fit what the player did.
 * ListenToEarnings ties some checks to game events; Audit runs CoverPurchases and then
 * CoverMainEvent after a frame with new entries. They look only at entries not yet settled, and
 * explain a credit by giving it a source and a voucher. Whatever still lacks a voucher then makes
 * Audit throw.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Monkey;

// What is earned by fighting, waiting or paying, rather than claimed from a list.
internal sealed partial class Ledger
{
    private const string IdleChest = "idle chest";

    // The clock notes its time once a minute, so each return counts up to a minute of play again as time away.
    private const int SecondsCountedAgain = 61;

    private readonly List<DateTime> _returns = [];
    /// <summary>
    /// NoteBattle and NoteReturn only raise this, so the idle chest is judged by the best level
    /// seen, even after a jump back to a lower one.
    /// </summary>
    private int _highestLevel;
    private int _battles;

    private void ListenToEarnings()
    {
        // Counts the start itself as a return, and reads _logic, so Open must have set that first.
        NoteReturn();
        On(QZREventNames.OnOfflineTimeRefreshed, _ => NoteReturn());
        On(QZREventNames.OnCollectIdleChest, _ => CoverIdleChest());
        On(QZREventNames.OnWinLevel, rewards => CoverBattle(rewards, isWon: true));
        On(QZREventNames.OnLoseLevel, rewards => CoverBattle(rewards, isWon: false));
    }

    public void NoteBattle()
    {
        _battles++;
        _highestLevel = Math.Max(_highestLevel, game.Game.SpawnManager.GetCurrentLevel());
    }

    private void NoteReturn()
    {
        _returns.Add(game.Calendar.Now);
        _highestLevel = Math.Max(_highestLevel, _logic.SpawnManager.GetCurrentLevel());
    }

    private void OnNewDay()
    {
        // Set before the early return, because Book stamps _today on new entries even on a day
        // without a refill.
        _today = DateOnly.FromDateTime(QZRManager.Instance.TimeManager.GetCurrentDateTime());
        var voucher = $"daily keys {_today}";
        if (Recent.FirstOrDefault(entry => entry.Goods == Goods.Keys && entry.Voucher is null) is not { } refill)
            return;
        // Book has already added the change to the balance, so this compares the keys held after
        // the refill with the maximum.
        if (refill.Amount < 0 || IsUsed(voucher) || _balances[Goods.Keys] > _logic.DungeonManager.GetMaxKeys())
            throw new MonkeyFault($"The keys changed by {refill.Amount}, which is not the one refill of {_today}.");
        Use(refill, "daily keys", voucher);
    }

    private void CoverIdleChest()
    {
        var config = Records.Of<QZRIdleChestConfig>(_logic);
        var since = _entries.FindLast(entry => entry.Source == IdleChest)?.Time ?? DateTime.MinValue;
        // A claim 600 s ago with one return since gives 600 + 1 + 61 = 662 s. With no earlier
        // claim the wait is enormous, and the cap in the next line brings it into the range of an
        // int.
        var waited = (game.Calendar.Now - since).TotalSeconds + 1 + SecondsCountedAgain * _returns.Count(time => time >= since);
        var seconds = (int)Math.Min(waited, config.MaxIdleChestSeconds);
        foreach (var credit in Uncovered)
        {
            // A fraction stays in the chest from claim to claim, and its sum of floats drifts a little.
            var gathered = config.GetTotalScoreReward(credit.Goods.Currency, seconds, _highestLevel);
            // An upper bound, so a smaller payment passes: 250 gathered gives 252 + 1 = 253,
            // before any coin bonus.
            var most = WithBonus(credit.Goods, (int)(gathered * 1.01f) + 1);
            if (credit.Amount > most)
                throw new MonkeyFault($"The idle chest paid {credit.Amount} {credit.Goods} for {seconds} s, which yield {most} at most.");
            Use(credit, IdleChest, IdleChest);
        }
    }

    // A story level is won once, unless it is the last or a developer has jumped back to it.
    private void CoverBattle(object? rewards, bool isWon)
    {
        var (story, level) = (_logic.SpawnManager, _logic.SpawnManager.GetCurrentLevel());
        var isDungeon = story.LevelType == QZRLevelType.BronzeDungeon;
        var isRepeatable = isDungeon || !isWon || level == story.GetMaxLevelConfig()
            || _logic.ReedemManager.GetIsContain(game.Platform.Settings.DeveloperCode);
        if (isDungeon && isWon && Spent(Goods.Keys) != 1)
            throw new MonkeyFault($"A dungeon victory cost {Spent(Goods.Keys)} keys.");
        // A second win of level 7 would repeat the voucher "of level 7", so Cover skips the reward
        // and then faults on the credit left over. Repeatable battles take the running number
        // instead and may pay each time.
        var occasion = isRepeatable ? $"number {_battles}" : $"of level {level}";
        Cover("battle", ((Dictionary<QZRScoreType, int>)rewards!).Select(pay => new Reward(occasion, new Goods(pay.Key), pay.Value)));
        log.Count(!isWon ? "defeats" : isDungeon ? "dungeon_victories" : "victories");
    }

    private void CoverMainEvent()
    {
        // Cover faults on a reward that has not been paid, so it must not be asked before a credit
        // has arrived.
        if (Uncovered.Count == 0 || game.SceneIndex != QZRScenes.Battle || QZRMainEventManagerComponent.Instance is not { } fight)
            return;
        var rewards = _logic.MainEventManager.GetScoreHelpers(QZRGameManagerComponent.Instance.GetLevel(), (int)fight.TotalDamage);
        Cover("main event", Of(_battles, rewards));
    }

    private void CoverPurchases()
    {
        // Keys spent outside the main menu are no sweep; CoverBattle checks the key of a dungeon
        // victory.
        if (Spent(Goods.Keys) is > 0 and var keys && game.SceneIndex == QZRScenes.MainMenu)
        {
            const QZRLevelType Kind = QZRLevelType.BronzeDungeon;
            var group = _logic.DungeonManager.GetDungeonCurrentLevelConfig(Kind)!;
            var each = group.ScoreAmounts[group.IndexOf(_logic.DungeonManager.GetDungeonCurrentLevel(Kind))];
            // Two keys at 50 each must pay 100, before any coin bonus. Booked has grown by the
            // next sweep, which keeps the vouchers apart.
            Cover("sweep", [new Reward(Booked, new Goods(group.ScoreType), keys * each)]);
        }

        var heroes = Uncovered.FindAll(entry => entry.Goods.IsHero && entry.Amount == 1);
        var price = _logic.SummonManager.GetSummonCost(heroes.Count);
        // The exact price is the proof here, as all summons share one voucher. Heroes that fail
        // this test stay uncovered.
        if (heroes.Count is 1 or 10 && Spent(new Goods(price.ScoreType)) == price.ScoreAmount)
            heroes.ForEach(hero => Use(hero, "summon", "summon"));
    }

    /// <summary>
    /// Entries of -1, -2 and +5 give 3: credits do not offset what was spent.
    /// </summary>
    private int Spent(Goods goods) => -Recent.Where(entry => entry.Goods == goods && entry.Amount < 0).Sum(entry => entry.Amount);
}
