/*
 * Plays the main event's last wave to a win and checks the standings that follow: places, rows,
 * rewards and what reaches the backend. Most tests go through OpenStandings, which wins, lets the
 * test rearrange the players, adds damage and leaves the victory panel; WaitOutReveal then waits
 * for the standings' Return button. Rivals with a profile come from AddPlayer, which needs the
 * driver started first and returns the id that keys the standings table.
 */
using QZR.Game.Tests.Battle;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.GamePlay.UI;
using QZR.Services;

namespace QZR.Game.Tests.Screens;

public sealed class MainEventStandingsTests : MainEventTest
{
    private List<QZRMainEventLeaderBoardPrefabComponent> Rows => [.. Driver.FindAll<QZRMainEventLeaderBoardPrefabComponent>()];

    private List<QZRTopMainEventLeaderBoardPrefabComponent> Podium => [.. Driver.FindAll<QZRTopMainEventLeaderBoardPrefabComponent>()];

    [Fact]
    public void A_lone_player_meets_ten_rivals_and_one_fight_is_submitted_paid_and_committed_once()
    {
        var submissions = 0;
        Driver.BeforeBackendCall = call =>
        {
            // One call can carry several paths, so matching paths are counted, not calls.
            submissions += call.Paths.Count(path => path.EndsWith(nameof(QZRMainEventData), StringComparison.Ordinal));
            return null;
        };
        OpenStandings(BigPrizeDamage);
        var gems = Balance(QZRScoreType.Gem);
        Driver.Tap("Standings/Skip");
        Driver.Run(0.5f);
        Assert.True(Driver.IsShown("Standings/Return"));
        Assert.Equal([true, false, false], Podium.Select(entry => entry._isPlayer.IsShown));
        Assert.Equal("1", Driver.TextOf("Own place/Place"));
        var damages = Rows.ConvertAll(row => int.Parse(row._damageText.Text.Replace(",", "")));
        Assert.Equal(damages.OrderDescending(), damages);
        // Both ends count: at level 2 a rival's damage would have to lie from 500 to 2499.
        Assert.All(damages, damage => Assert.InRange(damage, Level * 250, Level * 1250 - 1));

        var panel = Driver.Find("Event results");
        // Switching the panel off and on starts it anew in the middle of its work. The rows must
        // still read 4 to 11 once, which with the podium's three makes the player and ten rivals;
        // rows left over from the first showing would break the list.
        panel.SetActive(false);
        panel.SetActive(true);
        WaitOutReveal();
        Assert.Equal(Enumerable.Range(4, 8).Select(place => $"{place}"), Rows.Select(row => row._placeText.Text));
        Assert.Equal($"{BigPrize}", Driver.TextOf("Event reward/Gem reward"));

        // The point is taken once, so the second tap lands on the same spot even if the button has
        // gone by then. Neither the submission nor the prize may double.
        var back = Driver.PointOf(Driver.Find("Standings/Return"));
        Driver.Tap(back);
        Driver.Tap(back);
        Driver.RunUntil(() => Driver.SceneIndex == QZRScenes.MainMenu);
        // After the kill and a new start the balance can only come from what was saved.
        Driver.Kill();
        Driver.Start();
        Assert.Equal((1, gems + BigPrize), (submissions, Balance(QZRScoreType.Gem)));
    }

    [Fact]
    public void The_bot_finds_its_way_from_the_event_through_both_panels_to_the_menu()
    {
        WinLastWave();
        var gems = Balance(QZRScoreType.Gem);
        Bot.Leave();
        Assert.Equal((QZRScenes.MainMenu, gems + SmallPrize), (Driver.SceneIndex, Balance(QZRScoreType.Gem)));
    }

    /// <summary>
    /// The cheater is not counted, so the own place is betterPlayers + 1. With 1 better and 11
    /// worse there are 13 entries, 3 on the podium and 10 in rows. With 99 the rows run from 4 to
    /// 100, which is 97, and the player holds the last. With 149 the player is 150th, shown as
    /// 101+.
    /// </summary>
    [Theory]
    [InlineData(1, "2", 10)]
    [InlineData(99, "100", 97)]
    [InlineData(149, "101+", 97)]
    public void Cheaters_take_no_place_and_the_rows_end_at_a_hundred(int betterPlayers, string ownPlace, int rows)
    {
        const string Trick = "<size=300>Big";
        Driver.Start();
        var cheater = AddPlayer(new QZRLeaderBoardData { NameData = "Cheater", IsCheater = true, BestLevelData = 9 });
        var best = AddPlayer(new QZRLeaderBoardData { NameData = Trick, BestLevelData = 9 });
        OpenStandings(0, () =>
        {
            var table = Game.MainEventManager.GetAllUsersMainEventData()[QZRSaveDBManager.MainEventLevelKey(Level)] = [];
            // The cheater is prepended last and so comes first, with best right behind, and all of
            // them tie on damage. Once the cheater is left out, the test expects best on top.
            foreach (var id in Enumerable.Range(1, betterPlayers - 1).Select(n => $"better {n}").Prepend(best).Prepend(cheater))
                table[id] = new() { TotalDamage = BigPrizeDamage };
            foreach (var n in Enumerable.Range(1, 11))
                table[$"worse {n}"] = new() { TotalDamage = 1 };
        });
        WaitOutReveal();

        Assert.Equal((Trick, true), (Podium[0]._playerNameText.Text, Podium[0]._playerNameText.IsPlain));
        Assert.Equal((ownPlace, rows), (Driver.TextOf("Own place/Place"), Rows.Count));
        // Place 2 is on the podium and place 150 is past the last row, so only the case of 99
        // marks a row as the player's own.
        Assert.Equal(betterPlayers == 99 ? ["100"] : [], Rows.Where(row => row._ownPlayer.IsShown).Select(row => row._placeText.Text));
        Assert.Equal($"{SmallPrize}", Driver.TextOf("Event reward/Gem reward"));
    }

    [Fact]
    public void A_rival_without_name_or_icon_is_shown_as_the_player_of_the_place_with_no_picture_and_a_flagged_player_still_sees_their_own_entry()
    {
        Driver.Start();
        var rival = AddPlayer(new QZRLeaderBoardData { NameData = "", IconTypeData = QZRIconType.None, BestLevelData = 9 });
        OpenStandings(BigPrizeDamage, () =>
        {
            // The player is flagged, missing from the list of all players and absent from the
            // table, which holds the rival alone. Their entry must still appear, in second place.
            Game.LeaderBoardManager.GetPlayerData().IsCheater = true;
            Game.LeaderBoardManager.AllPlayersData.Remove(QZRManager.Instance.AuthManager.GetFirebaseUserId());
            Game.MainEventManager.GetAllUsersMainEventData()[QZRSaveDBManager.MainEventLevelKey(Level)] =
                new() { [rival] = new() { TotalDamage = int.MaxValue } };
        });
        WaitOutReveal();

        Assert.Equal(("Player 1", false, null), (Podium[0]._playerNameText.Text, Podium[0]._iconImage.Enabled, Podium[0]._iconImage.Sprite?.Name));
        Assert.Equal(Game.LeaderBoardManager.GetPlayerData().NameData, Podium[1]._playerNameText.Text);
        Assert.True(Podium[1]._isPlayer.IsShown);
    }

    /// <summary>
    /// Writes the account and its record straight into the backend's database in the driver's data
    /// folder. A cheater is also marked through the host, besides the flag in the record.
    /// </summary>
    private string AddPlayer(QZRLeaderBoardData record)
    {
        using var backend = Backend.Open(Path.Combine(Driver.DataFolder, "backend.db"), PlatformOptions.Simulated(Driver.DataFolder, ""));
        var id = backend.Accounts.CreateUserAsync(new Credential($"{record.GetHashCode()}@example.com", "a long enough password")).Result;
        backend.Database.SetAsync($"leaderboard_users/{id}/{nameof(QZRLeaderBoardData)}", QZRJson.Write(record)).Wait();
        if (record.IsCheater)
            Core.Host.MarkAsCheater(Driver.DataFolder, id);
        return id;
    }

    [Fact]
    public void The_fights_total_is_the_one_recorded_and_its_rows_add_up_to_it()
    {
        WinLastWave();
        Driver.RunUntil(() => Driver.IsShown("Meters"));
        // Fractions make rounding visible: five shares of 1000.4 add up to 5002, but five rows
        // each rounded to 1000 would show 5000. The rows must match the total as written.
        foreach (var hero in new[] { Knight, Archer, Mage, Priest, Succubus })
            Event.AddHeroDamagerMeter(hero, 1000.4f);
        var ends = Hear(QZREventNames.OnEndMainEventFight);
        Driver.RunUntil(() => ends.Count > 0);

        var total = Driver.TextOf("Total damage");
        var rows = Driver.FindAll<QZRHeroDamageMeterPrefabComponent>().Sum(meter => int.Parse(meter._totalDamageText.Text.Replace(",", "")));
        Assert.Equal(total, rows.ToString("N0"));
        Driver.RunUntil(() => Driver.IsShown("Victory/Return"));
        Driver.Tap("Victory/Return");
        WaitOutReveal();
        Assert.Equal(total, Driver.TextOf("Own place/Score"));
    }

    /// <summary>
    /// The order matters: prepare runs after the win but before the victory panel is left, so its
    /// changes are in place when the standings open.
    /// </summary>
    private void OpenStandings(int extraDamage, Action? prepare = null)
    {
        WinLastWave();
        prepare?.Invoke();
        Event.AddHeroDamagerMeter(Archer, extraDamage);
        Driver.RunUntil(() => Driver.IsShown("Victory/Return"));
        Driver.Tap("Victory/Return");
    }

    private void WaitOutReveal() => Driver.RunUntil(() => Driver.IsShown("Standings/Return"));
}
