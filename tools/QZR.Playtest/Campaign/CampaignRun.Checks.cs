/*
 * Compares the game's own account with the battles that the campaign has recorded, and throws at
 * the first rule that does not hold. CheckAccount runs after each battle and each evening, while
 * Account puts the state into one line that can be compared before and after a night.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Campaign;

// What must hold after every battle and every night.
internal sealed partial class CampaignRun
{
    private void CheckAccount()
    {
        var (scores, heroes, deck) = (Logic.ScoreManager, Logic.HeroManager, Logic.DeckManager);
        Expect(_game.CrashReports.Count == 0, $"no crash report, but got: {string.Join("; ", _game.CrashReports)}");
        // Story victories alone count here, so a dungeon victory that moved the story would fail
        // as well; the defeats below are counted over both ladders.
        Expect(LevelsWon == _story.Count(battle => battle.Won), "every victory to advance the story by one level");
        Expect(Logic.SpawnManager.GetLose() == _story.Concat(_dungeon).Count(battle => !battle.Won), "every defeat to be counted once");
        Expect(Enum.GetValues<QZRScoreType>().All(currency => scores.GetScore(currency) >= 0), "no negative balance");
        Expect(!deck.HasDuplicateUniqueIdsOrNotPopulated(), "five different heroes in the formation");
        Expect(
            heroes.GetAllPossibleHero().Values.All(hero => hero.AmountData >= 0 && hero.AscensionLevelData <= heroes.GetMaxAscension()),
            "copies and ascensions within their bounds");
    }

    /// <summary>What a night leaves as it is. A hero reads "*Knight 3+1": in the formation, ascension 3, a spare copy.</summary>
    private string Account()
    {
        var (scores, talents) = (Logic.ScoreManager, Logic.TalentManager);
        // Sorted by key, so that the order in which the heroes are stored cannot make two equal
        // accounts differ.
        var heroes = Logic.HeroManager.GetAllPossibleHero().OrderBy(hero => hero.Key).Select(hero =>
            $"{(Logic.DeckManager.GetIsAlreadyInDeck(hero.Key) ? "*" : "")}{Logic.HeroManager.GetHeroConfig(hero.Key)!.HeroName} "
            + $"{hero.Value.AscensionLevelData}+{hero.Value.AmountData}");
        return $"{LevelsWon} levels, dungeon {Logic.DungeonManager.GetDungeonCurrentLevel(QZRLevelType.BronzeDungeon)}, "
            + $"{scores.GetScore(QZRScoreType.Coin)} coins, {scores.GetScore(QZRScoreType.Gem)} gems, "
            + $"{talents.GetTalentConfigs().Sum(talent => talents.GetTalentLevel(talent.TalentType))} talent levels; "
            + string.Join(", ", heroes);
    }

    /// <summary>
    /// The text completes "expected ...", so it names the desired state, not the failure.
    /// </summary>
    private void Expect(bool holds, string what)
    {
        if (!holds)
            throw new DriverException($"Day {_day}: expected {what}.");
    }
}
