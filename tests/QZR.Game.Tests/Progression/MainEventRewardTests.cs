/*
 * Covers the damage event: which reward tier a fight earns and how its result is ranked. Standings
 * are read at start-up, and UpdateMainEventTable ranks the newest result against that copy,
 * publishes it and returns a separate table. Hence a rival added during a run needs a restart to
 * appear. Two tests compare the ranking with a plain stable sort, which serves as the reference
 * for ties.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.GamePlay.UI;
using QZR.Services;

namespace QZR.Game.Tests.Progression;

public sealed class MainEventRewardTests : RewardTest
{
    private static QZRMainEventManager Event => Game.MainEventManager;

    [Fact]
    public void DamageEarnsTheHighestTierThatItReaches()
    {
        // The tiers are unsorted and 1000 occurs twice. Each pays its own index, so the amount
        // tells which tier was picked.
        var tiers = new[] { 5000, 100, 1000, 1000 }
            .Select((damage, i) => new MainEventRewardConfig { DamageRequirement = damage, ScoreRewards = [Pay(i)] }).ToArray();
        Use(QZRConfigType.MainEventConfig, new QZRMainEventConfig
        {
            MainEventConfigs = [new() { MinLevel = 5, MaxLevel = 10, MainEventRewardConfigs = tiers }],
        });
        Driver.Start();

        (int Level, int Damage)[] fights = [(5, 100), (10, 4999), (10, 5000), (5, 99), (11, 5000)];
        Assert.Equal([1, 2, 0, null, null], fights.Select(fight => Event.GetScoreHelpers(fight.Level, fight.Damage)?[0].ScoreAmount));
        AssertReported(
            "try GetScoreHelpers, QZRScoreHelper[] == null, level = 5, damage = 99, fix config",
            "try GetMainEventRewardConfig, level = 11, fix config",
            "try GetScoreHelpers, QZRScoreHelper[] == null, level = 11, damage = 5000, fix config");
    }

    [Fact]
    public void AResultIsPublishedAtOnceAndRankedAgainstTheStandingsOfStartUp()
    {
        Driver.Start();
        var rival = AddRival(id => $"main_event/level_5/{id}", new QZRMainEventData { TotalDamage = 500 });
        Driver.Restart();

        // Equal damage leaves the player behind the rival, and one point more puts them first.
        Assert.Equal([rival, UserId], Fight(5, 500));
        Assert.Equal([UserId, rival], Fight(5, 501));
        Assert.Equal([UserId], Fight(10, 1));
        // The standings that were read stay as they arrived, without the player's fights.
        Assert.Equal([rival], Event.GetLevelLeaderBoard(5).Keys);
        // The result is in the database without any commit being forced.
        Assert.Equal("""{"TotalDamage":501}""", Stored($"main_event/level_5/{UserId}/QZRMainEventData"));

        Driver.FailBackend(BackendOperation.Read, "main_event");
        Driver.Restart();
        // When the standings cannot be read, the player is ranked alone instead of the fight
        // failing.
        Assert.Equal([UserId], Fight(5, 1));

        static IEnumerable<string> Fight(int level, int damage) => Event.UpdateMainEventTable(level, new() { TotalDamage = damage }).Keys;
    }

    [Fact]
    public void TheStandingsAreReadAfterTheLeaderboardAndEvenWhenItCannotBe()
    {
        Driver.Start();
        var rival = AddRival(id => $"main_event/level_5/{id}", new QZRMainEventData { TotalDamage = 500 });
        Driver.Restart();
        Assert.Contains(rival, Event.GetLevelLeaderBoard(5).Keys);

        Driver.FailBackend(BackendOperation.Read, "leaderboard_users");
        Driver.Restart();
        // The failed leaderboard leaves only the player there, but the event standings still
        // arrive.
        Assert.Equal([UserId], Game.LeaderBoardManager.AllPlayersData.Keys);
        Assert.Equal([rival, UserId], Event.UpdateMainEventTable(5, new() { TotalDamage = 400 }).Keys);
    }

    [Fact]
    public void AResultStandsAmongEqualDamageWhereItsEarlierResultArrived()
    {
        Driver.Start();
        // The fixed seed repeats the same 300 rounds on each run. Few players and only a few
        // damage values make ties frequent.
        var random = new Random(3);
        for (var round = 0; round < 300; round++)
        {
            var players = Enumerable.Range(0, random.Next(0, 10)).Select(player => $"rival{player}").ToList();
            // In about two rounds of three the player already has a result, at a random position;
            // otherwise the new one has to join the end.
            if (random.Next(3) > 0)
                players.Insert(random.Next(players.Count + 1), UserId);
            var arrived = Event.GetAllUsersMainEventData()["level_5"] =
                players.ToDictionary(player => player, _ => new QZRMainEventData { TotalDamage = random.Next(0, 3) * 100 });
            var mine = new QZRMainEventData { TotalDamage = random.Next(0, 4) * 100 };
            // Setting an existing key keeps its position and a new key goes last;
            // OrderByDescending is stable, so ties keep that order. With rival0 at 100, the player
            // at 200 and rival1 at 100, a new result of 100 puts the player between the two.
            var sortedAgain = new OrderedDictionary<string, QZRMainEventData>(arrived) { [UserId] = mine }
                .OrderByDescending(entry => entry.Value.TotalDamage);

            Assert.Equal(sortedAgain, Event.UpdateMainEventTable(5, mine));
            Assert.Equal(players, arrived.Keys);
        }
    }

    [Fact]
    public void EachFightOnAReadLevelGetsATableOfItsOwnRankedAsSortingTheArrivedOneAgain()
    {
        Driver.Start();
        // Gives the player a stored result, so that after the restart their own entry is among the
        // five that arrive.
        Event.UpdateMainEventTable(5, new() { TotalDamage = 400 });
        foreach (var damage in new[] { 400, 500, 400, 300 })
            AddRival(id => $"main_event/level_5/{id}", new QZRMainEventData { TotalDamage = damage });
        Driver.Restart();

        var arrived = Event.GetLevelLeaderBoard(5);
        Assert.Contains(UserId, arrived.Keys);
        // Covers an unchanged result, a repeat, a new best, a tie with the lowest rival and zero,
        // all ranked against the same arrived standings.
        foreach (var damage in new[] { 400, 400, 600, 300, 0 })
        {
            var mine = new QZRMainEventData { TotalDamage = damage };
            var sortedAgain = new OrderedDictionary<string, QZRMainEventData>(arrived) { [UserId] = mine }
                .OrderByDescending(entry => entry.Value.TotalDamage);
            var table = Event.UpdateMainEventTable(5, mine);
            Assert.Equal(sortedAgain, table);

            // What a fight does with its table leaves the next fight's alone.
            table.Clear();
        }

        // Clearing the returned tables must not have emptied the standings: four rivals and the
        // player remain.
        Assert.Equal(5, arrived.Count);
    }

    [Fact]
    public void EveryFightOfARunIsRankedAgainstTheStandingsOfStartUpWithOnlyItsNewestResult()
    {
        Driver.Start();
        var (ahead, behind) = (Rival(500), Rival(400));
        Driver.Restart();

        Assert.Equal([ahead, UserId, behind], Event.UpdateMainEventTable(5, new() { TotalDamage = 450 }).Keys);
        // Joins the backend after start-up, so the next fight must not show it. That fight's 300
        // replaces the earlier 450 although it is lower.
        var later = Rival(900);
        Assert.Equal([ahead, behind, UserId], Event.UpdateMainEventTable(5, new() { TotalDamage = 300 }).Keys);

        Driver.Restart();
        Assert.Equal([later, ahead, behind, UserId], Event.UpdateMainEventTable(5, new() { TotalDamage = 300 }).Keys);

        string Rival(int damage) => AddRival(id => $"main_event/level_5/{id}", new QZRMainEventData { TotalDamage = damage });
    }

    [Fact]
    public void GeneratedRivalsFillAThinTableAfterEveryoneOfEqualDamageAndInTheirOwnOrder()
    {
        Driver.Start();
        var table = new OrderedDictionary<string, QZRMainEventData>
        {
            ["b"] = new() { TotalDamage = 0 },
            ["a"] = new() { TotalDamage = 5 },
            [UserId] = new() { TotalDamage = 0 },
        };

        // At level 0 every generated rival has dealt 0.
        var filled = QZRMainEventPanelUIComponent.AddFakeUsers(table, 0);
        // The ten generated rivals tie with b and the player at 0 but come after them, numbered
        // from 10 down to 1.
        Assert.Equal(["a", "b", UserId, .. Enumerable.Range(1, 10).Reverse().Select(key => $"{key}")], filled.Keys);
        // The table passed in keeps its order and size, so the caller's ranking is not altered by
        // the filling.
        Assert.Equal(["b", "a", UserId], table.Keys);
    }
}
