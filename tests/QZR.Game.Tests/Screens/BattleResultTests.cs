/*
 * Checks the panels shown after a won or lost battle: reward, hero ranking, skipping the reveal
 * and the way out. Each test enters a battle, may add combat figures by hand, and then has End
 * decide the fight with one kill. End returns as soon as the panel is up, while the Return button
 * comes later, so tests wait for it before they read the finished panel.
 */
using QZR.Game.Tests.Battle;
using QZR.Gamelogic;
using QZR.Gamelogic.GamePlay.UI;

namespace QZR.Game.Tests.Screens;

public sealed class BattleResultTests : BattleTest
{
    [Fact]
    public void A_victory_shows_its_reward_and_the_heroes_by_damage_with_ties_in_their_order()
    {
        Enter();
        // Priest and Knight tie at 50 damage and must stay in the order they were added, while
        // Mage with 70 goes ahead of both although it comes last.
        Battle.AddHeroCombatDetail(Priest, 50, 99_999, 100_000);
        Battle.AddHeroCombatDetail(Knight, 50, 0, 0);
        Battle.AddHeroCombatDetail(Mage, 70, 0, 0);
        End("Victory");
        Assert.False(Driver.IsShown("Return") || Driver.IsShown("Coin reward"));
        Driver.RunUntil(() => Driver.IsShown("Return"));

        Assert.Equal(($"{LevelReward}", "1"), (Driver.TextOf("Victory/Coin reward"), Driver.TextOf("Enemies defeated/Value")));
        Assert.False(Driver.IsShown("Victory/Gem reward"));
        var rows = Driver.FindAll<QZRHeroDetailPrefabUIComponent>().ToList();
        Assert.Equal(["Archer", "Mage", "Priest", "Knight"], rows.Select(row => row._heroNameText.Text));
        // Figures below 100,000 are written out, and 100,000 itself is the first here to be
        // shortened.
        Assert.Equal(("99,999", "100K"), (rows[2]._totalHealText.Text, rows[2]._totalDamageReceivedText.Text));
    }

    [Fact]
    public void A_defeat_in_the_first_wave_shows_no_reward_of_nothing()
    {
        Enter();
        End("Defeat");
        Driver.RunUntil(() => Driver.IsShown("Return"));

        Assert.False(Driver.IsShown("Coin reward"));
    }

    [Theory]
    [InlineData("Victory")]
    [InlineData("Defeat")]
    public void Skip_hurries_the_reveal_and_a_double_click_returns_to_the_menu_without_paying_again(string panel)
    {
        Enter();
        // Four heroes besides the Archer placed by End make the five rows counted below, enough
        // for a reveal worth skipping.
        foreach (var hero in new[] { Knight, Mage, Priest, Farmer })
            Battle.AddHeroCombatDetail(hero, 1, 0, 0);
        End(panel);
        // The balance is read once the panel is up, so whatever Return might pay on top would show
        // as a difference at the end.
        var coins = Game.ScoreManager.GetScore(QZRScoreType.Coin);

        Driver.Tap("Skip");
        Assert.False(Driver.IsShown("Skip"));
        Driver.RunUntil(() => Driver.IsShown("Return"), timeout: 1);
        Assert.Equal(5, Driver.FindAll<QZRHeroDetailPrefabUIComponent>().Count());
        var point = Driver.PointOf(Driver.Find("Return"));
        Driver.Tap(point);
        Driver.Tap(point);
        Driver.Run(2);

        Assert.Equal((QZRScenes.MainMenu, 1f), (Driver.SceneIndex, Driver.App.Time.Scale));
        Assert.Equal(coins, Game.ScoreManager.GetScore(QZRScoreType.Coin));
    }

    [Fact]
    public void The_victory_of_a_main_event_level_leads_to_the_standings_and_not_to_the_menu()
    {
        Enter();
        End("Victory");
        // A bare object stands in for the standings and starts hidden, so only the click on Return
        // can be what shows it.
        var standings = Driver.Find<QZRWinPanelUIComponent>()._mainEventPanel = new SceneObject("Standings");
        standings.SetActive(false);
        Battle.GetLevelConfig()!.EnableMainEvent = true;
        Driver.RunUntil(() => Driver.IsShown("Return"));

        Driver.Tap("Return");
        Driver.Run(1);

        Assert.Equal((QZRScenes.Battle, true, false), (Driver.SceneIndex, standings.IsShown, Driver.IsShown("Victory")));
    }

    /// <summary>
    /// The side that loses its fighter decides the result. The panel name doubles as the switch,
    /// and any name but Victory leads to the defeat of the only hero placed.
    /// </summary>
    private void End(string panel)
    {
        var hero = Place(Archer);
        Bot.Fight();
        if (panel == "Victory")
            Kill(Enemies[0], hero);
        else
            Kill(hero, Enemies[0]);
        Driver.RunUntil(() => Driver.IsShown(panel));
    }
}
