using QZR.Gamelogic;

namespace QZR.Playtest.Campaign;

/// <summary>Does what a player does between battles. It may look at anything, but acts through the pointer alone.</summary>
internal sealed partial class MenuBot(Driver game, bool spends)
{
    // A list that needs more clicks than this has a button that does nothing.
    private const int MostClicks = 100;

    /// <summary>The dungeon's last level leads nowhere and a sweep pays the same, so it is not fought.</summary>
    public bool CanEnterDungeon => HasKey
        && Logic.DungeonManager.GetDungeonCurrentLevel(QZRLevelType.BronzeDungeon)
        < Logic.DungeonManager.GetMaxDungeonLevel(QZRLevelType.BronzeDungeon);

    private QZRGameLogic Logic => game.Game;

    private bool HasKey => IsOpen(QZRLockType.Dungeon) && Balance(QZRScoreType.BronzeKey) > 0;

    /// <summary>From the menu's first frame to the lobby, with nothing left to claim or to buy.</summary>
    public void DoChores()
    {
        game.WaitOutFade();
        SeeAnnouncements();
        do
        {
            ClaimEverything();
        }
        while (spends && Spend());
        ChooseFormation();
    }

    /// <summary>Sweeps the dungeon with the keys that are left, and summons once for the day's task.</summary>
    public void EndDay()
    {
        DoChores();
        if (HasKey)
            Sweep();
        if (spends)
            SummonForTask();
        DoChores();
    }

    public void EnterStory()
    {
        TurnTo("Main story");
        game.Tap("Story/Start");
    }

    public void EnterDungeon()
    {
        TurnTo("Faces/Dungeon");
        game.Tap("Enter dungeon");
    }

    private void Sweep()
    {
        TurnTo("Faces/Dungeon");
        Click("Sweep dungeon");
        for (var key = 1; key < Balance(QZRScoreType.BronzeKey); key++)
            Click("More");
        Click("Confirm sweep");
    }

    // The last announcement opens its feature, which may be a page, a window or the dungeon.
    private void SeeAnnouncements()
    {
        if (!game.IsShown("Unlocks/Unlock"))
            return;
        Repeat(() => game.IsShown("Unlocks/Unlock"), () =>
        {
            game.RunUntil(() => game.IsShown("Unlock/Continue"));
            Click("Unlock/Continue");
        });
        game.RunUntil(() => !game.IsShown("Flip cover"));
        foreach (var wayOut in new[] { "Quests/Close", "Leaderboard/Back" }.Where(game.IsShown))
            Click(wayOut);
        Click("Lobby tab");
    }

    // The lobby shows the story or the dungeon, with a button that leads to the other.
    private void TurnTo(string button)
    {
        if (Live(button) != null)
            Click(button);
        game.RunUntil(() => !game.IsShown("Flip cover"));
    }

    /// <summary>Clicks, gives the screen a moment, and collects the rewards that it may show.</summary>
    private void Click(string path)
    {
        var widget = Live(path) ?? game.Find(path);
        WheelTo(widget);
        game.Tap(widget);
        game.Run(0.3f);
        if (!game.IsShown("Collect rewards"))
            return;
        var collect = game.Find<Button>("Collect rewards");
        game.RunUntil(() => collect.CanBePressed);
        game.Tap(collect);
        game.Step();
    }

    /// <summary>The first widget of that name that is not a disabled button.</summary>
    private SceneObject? Live(string path) =>
        game.FindAll(path).FirstOrDefault(node => node.Rect != null && node.Get<Button>() is not { CanBePressed: false });

    private void WheelTo(SceneObject widget)
    {
        if (widget.GetInParents<ScrollView>() is not { IsRunning: true } view)
            return;
        Repeat(() => !view.Owner.Rect!.Bounds.Contains(game.PointOf(widget)), () =>
        {
            game.Wheel(view.Owner, game.PointOf(widget).Y > game.PointOf(view.Owner).Y ? 2 : -2);
            game.Run(0.5f);
        });
    }

    private static void Repeat(Func<bool> isNeeded, Action action)
    {
        for (var click = 0; isNeeded(); click++)
        {
            if (click == MostClicks)
                throw new DriverException($"The menu did not change after {MostClicks} clicks.");
            action();
        }
    }

    private bool IsOpen(QZRLockType feature) => Logic.LockManager.GetIsUnLock(feature);

    private int Balance(QZRScoreType currency) => Logic.ScoreManager.GetScore(currency);
}
