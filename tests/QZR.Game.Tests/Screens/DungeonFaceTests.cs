/*
 * Tests the dungeon side of the lobby: the flip to it and back, the sweep that trades keys for
 * gems, and entering the dungeon itself. Most tests begin with OpenWithKeys, which fixes the
 * reward, sets the number of keys and waits for the flip to end. Choice and Offer then gather a
 * text and two button states into one tuple, so a single check covers a whole state of the panel.
 */
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class DungeonFaceTests : IDisposable
{
    private readonly Driver _game = new();

    public void Dispose()
    {
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    [Fact]
    public void The_flip_takes_every_click_until_it_ends_and_a_locked_dungeon_does_not_flip()
    {
        _game.InLobbyAt(3);
        Assert.False(_game.IsShown("Dungeon/Dot"));
        _game.Tap("Dungeon lock");
        _game.Run(0.5f);
        Assert.False(_game.IsShown("Dungeon face"));

        _game.InLobbyAt(9);
        Assert.True(_game.IsShown("Dungeon/Dot"));
        var tab = _game.PointOf(_game.Find("Collection tab"));
        _game.Tap("Dungeon");
        // This tap falls into the running flip and must be swallowed. If it got through, the
        // collection would open in place of the dungeon.
        _game.Tap(tab);
        _game.Run(0.3f);
        Assert.Equal((true, false), (_game.IsShown("Dungeon face"), _game.IsShown("Start")));
        _game.Tap("Main story");
        _game.Run(0.3f);
        Assert.Equal((false, true), (_game.IsShown("Dungeon face"), _game.IsShown("Start")));
    }

    [Fact]
    public void A_sweep_pays_once_for_the_chosen_keys()
    {
        OpenWithKeys(5);
        _game.Tap("Sweep dungeon");
        Assert.Equal(("1/5", false, true), Choice());
        _game.Step();
        _game.Drag(_game.Find("Knob"), _game.Find("More"));
        Assert.Equal(("5/5", true, false), Choice());
        // Down three from 5 and up one gives 3 keys, hence 3 x 700 = 2,100 gems.
        _game.Tap("Fewer");
        _game.Tap("Fewer");
        _game.Tap("Fewer");
        _game.Tap("More");
        Assert.Equal(("2,100", "-3"), (_game.TextOf("Sweep reward"), _game.TextOf("Sweep cost")));

        // Taken before the first tap, so the second hits the same spot whatever the panel does in
        // between.
        var confirm = _game.PointOf(_game.Find("Confirm sweep"));
        _game.Tap(confirm);
        _game.Tap(confirm);
        Assert.Equal((2, 2100), (Balance(QZRScoreType.BronzeKey), Balance(QZRScoreType.Gem)));
        _game.Tap("Sweep dungeon");
        // Reopening starts again from one key, and the upper limit is now the 2 keys left after
        // paying 3 of 5.
        Assert.Equal(("1/2", false, true), Choice());
    }

    [Fact]
    public void The_last_key_leaves_no_choice_and_then_turns_both_buttons_off_until_another_comes()
    {
        OpenWithKeys(1);
        _game.Tap("Sweep dungeon");
        _game.Step();
        // With one key the lowest and highest choice are the same, so dragging the knob must
        // change nothing and both buttons stay off.
        _game.Drag(_game.Find("Knob"), _game.Find("Fewer"));
        Assert.Equal(("1/1", false, false), Choice());
        _game.Tap("Confirm sweep");
        Assert.Equal(("<#FF4040>-1</color>", false, false), Offer());

        // The key is set while the dungeon stays open, so cost and buttons must follow the balance
        // without a new visit.
        _game.Game.ScoreManager.SetScore(QZRScoreType.BronzeKey, 1);
        Assert.Equal(("-1", true, true), Offer());
    }

    [Fact]
    public void Entering_takes_no_key_and_the_way_back_ends_on_the_dungeon_with_its_new_level()
    {
        OpenWithKeys(1);
        var progress = new List<object?>();
        QZRZirnBehaviour.AddListener(QZREventNames.OnAddTaskProgress, progress.Add);
        var enter = _game.PointOf(_game.Find("Enter dungeon"));
        _game.Tap(enter);
        _game.Tap(enter);
        Assert.Equal((QZRScenes.Battle, QZRLevelType.BronzeDungeon), (_game.SceneIndex, _game.Game.SpawnManager.LevelType));
        // Two taps on Enter count as one begun dungeon.
        Assert.Single(progress, (QZRTaskType.BeginDungeon, 1));
        Assert.Equal(1, Balance(QZRScoreType.BronzeKey));

        // Raises the stored level as a win would, so the menu must read it afresh when it loads.
        _game.Game.DungeonManager.SetDungeonData(QZRLevelType.BronzeDungeon, 2);
        QZRExtension.LoadScene(QZRScenes.MainMenu);
        _game.RunUntil(() => _game.IsShown("Dungeon face"));
        Assert.Equal("Lv.2", _game.TextOf("Dungeon level"));
    }

    private void OpenWithKeys(int keys)
    {
        // A fixed reward of 700 per key keeps the sums in the tests independent of the balancing
        // data. The edit comes before the lobby is entered, and the check at the end confirms that
        // it reached the page.
        _game.EditDocument(QZRConfigType.DungeonConfig,
            document => document["DungeonConfigs"]![0]!["LevelConfigs"]![0]!["ScoreAmounts"]![0] = 700);
        _game.InLobbyAt(9, game => game.ScoreManager.SetScore(QZRScoreType.BronzeKey, keys)).Tap("Dungeon");
        _game.Run(0.3f);
        Assert.Equal("700", _game.TextOf("Dungeon face/Gem reward"));
    }

    private int Balance(QZRScoreType currency) => _game.Game.ScoreManager.GetScore(currency);

    private bool IsOn(string button) => _game.Find<Button>(button).Interactable;

    private (string, bool, bool) Choice() => (_game.TextOf("Sweep keys"), IsOn("Fewer"), IsOn("More"));

    private (string, bool, bool) Offer() => (_game.TextOf("Key cost"), IsOn("Sweep dungeon"), IsOn("Enter dungeon"));
}
