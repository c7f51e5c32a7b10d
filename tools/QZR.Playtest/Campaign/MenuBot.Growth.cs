/*
 * Spends what the account holds on summons, talents and ascensions, and puts the best formation
 * into the deck. OnPage carries most of it: it opens a tab only if something is due, repeats the
 * action until nothing is, and returns to the lobby. Spend joins its three pages with an operator
 * that does not short-circuit, so a purchase on one never skips the others, and its result tells
 * DoChores to claim again.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Campaign;

// Summons, talents, ascensions and the formation.
internal sealed partial class MenuBot
{
    private const int MultiSummon = 10;

    /// <returns>Whether anything was bought, which may have completed a task.</returns>
    private bool Spend() =>
        OnPage("Summon", () => CanSummon(MultiSummon), () => Summon(MultiSummon, "Multi/OK"))
        | OnPage("Talent", CanDrawTalent, DrawTalent)
        | OnPage("Collection", Logic.HeroManager.GetCanUpgradeAnyHeroAscension, Ascend);

    /// <summary>
    /// Buys one hero only while a daily summoning task is still open, and does nothing if the
    /// balance falls short.
    /// </summary>
    private void SummonForTask()
    {
        var tasks = Logic.TaskManager.GetAllTasks(QZRTasksType.Daily).Where(task => task.TaskType == QZRTaskType.SummonHero);
        if (tasks.Any(task => !Logic.TaskManager.GetIsCompletedTask(task)) && CanSummon(1))
        {
            Click("Summon tab");
            Summon(1, "Single/OK");
            Click("Lobby tab");
        }
    }

    private void ChooseFormation()
    {
        var deck = Logic.DeckManager;
        var wanted = Formations.Best(Logic.HeroManager);
        // A lazy query: each use asks the deck again, so it runs empty once all the wanted heroes
        // are in.
        var newcomers = wanted.Where(hero => !deck.GetIsAlreadyInDeck(hero.UniqueId));
        OnPage("Collection", newcomers.Any, () =>
        {
            // Finds a slot whose hero is not wanted. With 1, 2, 3, 4, 5 wanted and 1, 9, 3, 4, 5
            // in the deck, the index is 1 and the button is "Replace 2", as the buttons count from
            // one.
            var slot = Enumerable.Range(0, Formations.Size)
                .First(index => wanted.All(hero => hero.UniqueId != deck.GetActiveDeckData(index)));
            Click($"{newcomers.First().HeroName} card");
            Click("Hero detail/Equip");
            Click($"Replace {slot + 1}");
        });
    }

    /// <summary>
    /// The pattern always matches and only names the cost; the lock is tested first.
    /// </summary>
    private bool CanSummon(int amount) =>
        IsOpen(QZRLockType.Summon) && Logic.SummonManager.GetSummonCost(amount) is var cost && Balance(cost.ScoreType) >= cost.ScoreAmount;

    private void Summon(int amount, string wayOut)
    {
        Click($"Summon x{amount}");
        game.RunUntil(() => game.IsShown(wayOut));
        Click(wayOut);
    }

    private bool CanDrawTalent() =>
        IsOpen(QZRLockType.Talent) && Logic.TalentManager.GetCanSummonTalent() && Logic.TalentManager.GetPossibleTalents().Length > 0;

    private void DrawTalent()
    {
        Click("Draw");
        game.RunUntil(() => game.IsShown("Talent wheel/Effect"));
        Click("Talent wheel/Continue");
    }

    private void Ascend()
    {
        var heroes = Logic.HeroManager;
        // First throws when no hero is ready, so this relies on OnPage having asked beforehand.
        var ready = heroes.GetAllPossibleHero().First(hero => heroes.GetPotentialUpgradeAscensionLevel(hero.Value));
        Click($"{heroes.GetHeroConfig(ready.Key)!.HeroName} card");
        Click("Hero detail/Ascend");
        Click("Hero detail/Back");
    }

    private bool OnPage(string page, Func<bool> isDue, Action action)
    {
        if (!isDue())
            return false;
        Click($"{page} tab");
        Repeat(isDue, action);
        Click("Lobby tab");
        return true;
    }
}
