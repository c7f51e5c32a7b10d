/*
 * Plays level 5 through its waves and on into the main event, then follows the event to its
 * victory panel, its standings and back to the menu. The loop ends when no further build phase
 * comes, and the pictures after it are timed from that moment.
 */
using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.GamePlay.UI;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void MainEvent()
    {
        var bot = new BattleBot(_game.Start());
        new BattleSetup(5) { Ascension = 3, Talents = 1 }.Enter(_game);
        while (bot.WaitForBuildPhase())
        {
            bot.Build();
            bot.Fight();
        }

        Shot("title", after: 0.5f);
        Shot("boss", after: 0.9f);
        // The pauses add up: title at 0.5, boss at 1.4, countdown at 2.3, then the fight at 8.8
        // and 17.8.
        Shot("countdown", after: 0.9f);
        Shot("fight", after: 6.5f);
        Shot("fight-late", after: 9);
        _game.RunUntil(() => _game.TextOf("Timer") == "0.0", "the end of the fight", timeout: 60);
        Shot("boss-falls", after: 0.8f);
        _game.RunUntil(() => _game.IsShown("Victory/Return"), "the victory panel");
        Shot("victory");
        _game.Tap("Victory/Return");
        Shot("podium", after: 0.45f);
        Shot("standings", after: 3.5f);

        // The longest name and the largest number that the standings have to hold.
        foreach (var entry in _game.FindAll<QZRMainEventEntryComponent>())
            (entry._playerNameText.Text, entry._damageText.Text) = (new string('W', 16), 999_999_999.ToString("N0"));
        _game.Wheel(_game.Find("Standings/Scroll"), -20);
        Shot("largest");
        _game.Tap("Standings/Return");
        // Ends only when no battle is running any more, so the next leg does not start inside this
        // one.
        _game.RunUntil(() => QZRGameManagerComponent.Running is null, "the menu");
    }
}
