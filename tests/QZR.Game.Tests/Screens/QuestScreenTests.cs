/*
 * Checks the quest window: daily tasks with their milestones, and achievements with their tiers.
 * Open raises task progress through the game's event, enters the lobby at level 8 and opens the
 * window; the tests then claim rewards and compare coin balances, row order and dots. Rows are
 * found by their title, because claiming moves them.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class QuestScreenTests : IDisposable
{
    /// <summary>
    /// One minute before midnight, so that a test can reach the daily reset within a short run.
    /// </summary>
    private readonly Driver _game = new(new DriverOptions { Now = new DateTime(2026, 3, 4, 23, 59, 0) });

    public void Dispose()
    {
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    [Fact]
    public void A_claimed_task_pays_once_and_sinks_and_Go_leads_to_its_page()
    {
        Open((QZRTaskType.ClearWave, 10));
        Assert.Equal(["Report for duty", "Clear 10 waves", "Start 3 story battles"], Titles("Daily tasks").Take(3));

        var before = Coins();
        // The point is kept, not the button: after the first claim the rows move, and the second
        // tap falls on whatever is there. It must not pay again, so the gain stays at 50.
        var claim = _game.PointOf(_game.Find("Daily tasks/Claim"));
        _game.Tap(claim);
        _game.Tap(claim);
        Assert.Equal(50, Coins() - before);
        _game.Tap("Daily tasks/Claim");
        // The second task adds 100 to the first one's 50. The milestone below adds another 150,
        // which makes 300.
        Assert.Equal(150, Coins() - before);
        Assert.Equal(["Clear 10 waves", "Report for duty"], Titles("Daily tasks").TakeLast(2));
        Assert.Equal(["Title", "Claimed"], Shown(Row("Clear 10 waves"), "Title", "Go", "Claim", "Claimed"));

        var milestone = _game.PointOf(_game.Find("Milestone 1/Claim"));
        _game.Tap(milestone);
        _game.Tap(milestone);
        Assert.Equal(300, Coins() - before);

        _game.Tap(Row("Summon a hero").Find("Go")!);
        Assert.True(_game.IsShown("Pages/Summon") && !_game.IsShown("Quests"));
    }

    [Fact]
    public void Midnight_resets_the_rows_and_the_milestones_of_an_open_window()
    {
        Open((QZRTaskType.ClearWave, 10));
        _game.Tap("Daily tasks/Claim");
        _game.Tap("Daily tasks/Claim");
        Assert.True(_game.IsShown("Milestone 1/Claim"));
        _game.RunUntil(() => _game.TextOf("Countdown") == "00:00:30", timeout: 60);

        // From 30 seconds before midnight to about 3 seconds after it, with the window open
        // throughout.
        _game.Run(33);
        Assert.Equal("0/10", Row("Clear 10 waves").Find("Progress")!.Get<Label>()!.Text);
        Assert.False(_game.IsShown("Milestone 1/Claim"));
        Assert.Equal(0, _game.Find<Slider>("Daily milestones").Value);
        Assert.True(_game.IsShown("Daily tab/Dot"));
    }

    [Fact]
    public void An_achievement_pays_every_tier_reached_and_shows_a_star_for_each()
    {
        Open((QZRTaskType.KillEnemies, 600));
        _game.Tap("Achievements tab");
        _game.Step();
        Assert.False(_game.IsShown("Daily tasks") || _game.IsShown("Daily milestones"));

        var (row, before) = (Row("Defeat enemies"), Coins());
        _game.Tap(row.Find("Claim")!);
        // One tap pays for all the tiers passed by 600 kills. Two stars light up, and the progress
        // then counts towards the next goal, 1500.
        Assert.Equal(600, Coins() - before);
        Assert.Equal($"600/{1500:N0}", row.Find("Progress")!.Get<Label>()!.Text);
        Assert.Equal(2, row.Get<QZRAchievementPrefabUIComponent>()!._progressStars.Count(star => star.IsActive));

        _game.Tap("Quests/Close");
        _game.Step();
        _game.Tap("Quests button");
        Assert.True(_game.IsShown("Daily tasks") && !_game.IsShown("Achievement list"));
    }

    [Fact]
    public void The_dot_of_another_tab_lights_as_soon_as_one_of_its_goals_is_reached()
    {
        Open((QZRTaskType.ClearWave, 1));
        _game.Tap("Achievements tab");
        // Claims until nothing is left, since the dot can only be seen to light if it is out
        // before.
        while (_game.IsShown("Achievement list/Claim"))
            _game.Tap("Achievement list/Claim");
        _game.Tap("Daily tab");
        Assert.False(_game.IsShown("Achievements tab/Dot"));

        QZRZirnBehaviour.InvokeEvent(QZREventNames.OnAddTaskProgress, (QZRTaskType.KillEnemies, 600));
        // No step runs between the event and this check, so the dot has to react to the event
        // itself.
        Assert.True(_game.IsShown("Achievements tab/Dot"));
    }

    private static IEnumerable<string> Shown(SceneObject row, params string[] names) => names.Where(name => row.Find(name)!.IsActive);

    private void Open((QZRTaskType, int) progress)
    {
        _game.InLobbyAt(8, _ => QZRZirnBehaviour.InvokeEvent(QZREventNames.OnAddTaskProgress, progress)).Tap("Quests button");
        _game.Step();
    }

    private int Coins() => _game.Game.ScoreManager.GetScore(QZRScoreType.Coin);

    private IEnumerable<string> Titles(string list) => _game.FindAll($"{list}/Title").Select(title => title.Get<Label>()!.Text);

    /// <summary>
    /// Single throws unless exactly one row has the title, so a missing or doubled row fails the
    /// test here.
    /// </summary>
    private SceneObject Row(string title) => _game.FindAll<QZRQuestRowUIComponent>().Single(row => row._titleText.Text == title);
}
