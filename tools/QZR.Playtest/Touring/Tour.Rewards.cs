/*
 * Claims rewards of many kinds and pictures the panels before and after. Each method sets up its
 * own lobby and brings about what makes its rewards claimable: Quests raises task progress by
 * events, Gifts lets days and play time pass, and Chests waits for hours. Where a claim opens a
 * panel of gains, that panel is collected before the next tap.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void Quests()
    {
        _game.InLobbyAt(8, game =>
        {
            foreach (var (type, amount) in new[]
            {
                (QZRTaskType.KillEnemies, 640), (QZRTaskType.MergeHeros, 9), (QZRTaskType.ClearWave, 12), (QZRTaskType.BeginBattle, 3),
                (QZRTaskType.SummonHero, 21), (QZRTaskType.DealDamage, int.MaxValue),
            })
            {
                // Progress goes in through the game's own event while the lobby is being set up,
                // so the panels open with tasks already done. The damage amount is the largest
                // int, to test the widest number.
                QZRZirnBehaviour.InvokeEvent(QZREventNames.OnAddTaskProgress, (type, amount));
            }
        });
        Shot("lobby");
        _game.Tap("Quests button");
        _game.Step();
        // The same name is tapped four times, each tap taking a claim that is still open. The
        // milestone after it depends on these claims.
        for (var i = 0; i < 4; i++)
            _game.Tap("Daily tasks/Claim");
        _game.Tap("Milestone 1/Claim");
        Shot("daily", after: 2);
        _game.Tap("Weekly tab");
        Shot("weekly");
        _game.Tap("Achievements tab");
        Shot("achievements");
        // Claims until no button is left, so the count of finished achievements need not be known
        // here.
        while (_game.IsShown("Achievement list/Claim"))
            _game.Tap("Achievement list/Claim");
        _game.Wheel(_game.Find("Achievement list/Scroll"), -30);
        Shot("achievements-claimed", after: 2);
        _game.Tap("Quests/Close");
    }

    private void Gifts()
    {
        _game.InLobbyAt(8);
        // Four restarts, a day apart, lead from day 1 to day 5. They are separate so that the game
        // is opened on each day, which the day 5 login gift below needs.
        for (var day = 2; day <= 5; day++)
            _game.Restart(TimeSpan.FromDays(1));
        _game.WaitOutFade();
        _game.Tap("Rewards button");
        Shot("rewards");
        _game.Tap("Mail button");
        Shot("mail");
        _game.Tap("Letter/Claim");
        Shot("mail-empty", after: 2);
        _game.Tap("Mail/Close");
        _game.Tap("Calendar button");
        _game.Run(0.3f);
        _game.Tap("Day 1/Claim");
        _game.Tap("Day 2/Claim");
        Shot("first-week", after: 2);
        _game.Tap("First week/Close");
        _game.Tap("Stage chests button");
        _game.Run(1);
        _game.Tap("Collect rewards");
        Shot("stage-chests-claimed", after: 2);
        _game.Tap("Rewards/Close");

        _game.Tap("Login button");
        _game.Run(0.3f);
        _game.Tap("Day 1/Claim");
        Shot("login", after: 2);
        _game.Tap("Day 5/Claim");
        Shot("login-hero");
        _game.Tap("Login gifts/Close");

        // Passes 400 seconds in steps of one, over six and a half minutes, so that a play time
        // gift is ready to claim.
        for (var second = 0; second < 400; second++)
            _game.StepBy(1);
        _game.Tap("Play time button");
        _game.Run(0.3f);
        _game.Tap("Play time/Claim");
        Shot("play-time", after: 2);
        _game.Tap("Play time/Close");
    }

    private void Chests()
    {
        _game.InLobbyAt(6).Tap("Idle chest button");
        Shot("idle-empty");
        // Nine hours away fill the idle chest that was pictured empty above; the fade has to clear
        // before the button is tapped.
        _game.Restart(TimeSpan.FromHours(9)).WaitOutFade();
        _game.Tap("Idle chest button");
        Shot("idle");
        _game.Tap("Idle chest/Collect");
        _game.Run(1);
        _game.Tap("Collect rewards");

        _game.Tap("Chests button");
        _game.Run(0.3f);
        // The second open claim is the one that gives a hero, so the order of the level chests
        // matters here.
        _game.Tap(_game.FindAll("Level chests/Claim").ElementAt(1));
        Shot("hero-from-chest", after: 1);
        _game.Tap("Collect rewards");
        // Lets the gains clear away before the next chest is peeked into.
        _game.Run(2.5f);
        _game.Tap("Level chests/Peek");
        Shot("level-chests");
        _game.Wheel(_game.Find("Level chests/Scroll"), -60);
        Shot("last-chests", after: 2);
        _game.Tap("Level chests/Close");
    }
}
