/*
 * Plays a new account through the first two levels, with a BattleBot doing the fighting and the
 * leg stepping in where a lesson or hint is to be pictured. Lesson waits for a page and pictures
 * it but leaves it up; the bot's wait for the build phase comes after it.
 */
using QZR.Playtest.Bots;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    /// <summary>A new player's way from an empty data folder through levels 1 and 2 to the lobby.</summary>
    private void Tutorial()
    {
        var bot = new BattleBot(_game.Start());
        // One entry per round; null is a round that brings no lesson page.
        foreach (var lesson in new[] { "placing", "merging", null, "growing" })
        {
            if (lesson != null)
                Lesson(lesson);
            bot.WaitForBuildPhase();
            // Battle is tapped before the bot builds, which brings up the hint.
            if (lesson == "growing")
            {
                _game.Tap("Strip/Battle");
                Shot("reroll-hint");
                _game.Tap("Reroll hint/Reroll");
                Shot("rerolled");
            }

            bot.Build();
            bot.Fight();
        }

        bot.Play();
        bot.Leave();
        Shot("after-level-1", after: 2.5f);
        while (_game.IsShown("Unlock/Continue"))
        {
            _game.Tap("Unlock/Continue");
            _game.Run(2.5f);
        }

        Shot("first-menu");
        _game.Tap("Lobby tab");
        _game.Run(0.5f);
        _game.Tap("Start");
        Lesson("merging-higher");
        bot.WaitForBuildPhase();
        var card = Recruit.All()[0].Object;
        _game.Drag(bot.GripOf(card), _game.PointOf(_game.FindAll("Cells/Cell").ElementAt(4)));
        _game.Run(0.5f);
        _game.Tap("Strip/Battle");
        Shot("reroll-reminder");
        _game.Tap("Reroll hint/Continue");
        bot.Play();
        bot.Leave();
        Shot("after-level-2", after: 2.5f);
    }

    private void Lesson(string name)
    {
        // A lesson may follow a fight, so the wait allows for the longest wave.
        _game.RunUntil(() => _game.IsShown("Lesson"), $"the page on {name}", BattleBot.LongestWave);
        Shot($"{name}-begins", after: 1.3f);
        Shot(name, after: 2.9f);
    }
}
