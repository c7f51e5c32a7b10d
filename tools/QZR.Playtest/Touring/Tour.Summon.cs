/*
 * Walks the summon page and the talent page, setting gems, coins, counters and levels directly so
 * that the wanted states come up without play. Animations are caught by timing: successive shots
 * without a tap between them add up their waits, so changing one wait shifts the later pictures
 * too.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void Summon()
    {
        _game.InLobbyAt(5, game => game.ScoreManager.SetScore(QZRScoreType.Gem, 200)).Tap("Summon tab");
        Shot("page");
        _game.Tap("Summon/Odds");
        Shot("odds");
        _game.Tap("Summon Odds/Close");
        _game.Tap("Summon x1");
        Shot("single", after: 3);
        _game.Tap("Again x1");
        Shot("single-out-of-gems", after: 3);

        _game.InLobbyAt(25, game =>
        {
            game.ScoreManager.SetScore(QZRScoreType.Gem, 12_000);
            // The next three shots count on this single pull turning up a legendary. They come
            // about 1.5, 2.05 and 3.55 seconds after the tap.
            game.SummonManager.SetGuaranteeAmount(19);
        }).Tap("Summon tab");
        _game.Tap("Summon x1");
        Shot("legendary-face-down", after: 1.5f);
        Shot("legendary-burst", after: 0.55f);
        Shot("legendary", after: 1.5f);
        _game.Tap("Single/OK");
        _game.Game.SummonManager.SetGuaranteeAmount(15);
        _game.Tap("Summon x10");
        Shot("ten-under-way", after: 1.7f);
        Shot("ten", after: 3.5f);
        _game.Tap("Multi/OK");
        Shot("page-after");
    }

    private void Talents()
    {
        _game.InLobbyAt(5, game => game.ScoreManager.SetScore(QZRScoreType.Coin, 100)).Tap("Talent tab");
        Shot("none-owned");
        _game.Tap("Talents/Odds");
        Shot("odds");
        _game.Tap("Talent Odds/Close");
        _game.Tap("Draw");
        Shot("wheel", after: 4.8f);
        Shot("face-down", after: 1.6f);
        Shot("won", after: 2.4f);
        _game.Tap("Talent wheel/Continue");

        var talents = _game.Game.TalentManager;
        // Skips indexes 1, 5, 9 and so on, which keep the level they had, and spreads the others
        // over levels 1 to 5: index 0 gets 1, index 2 gets 3, index 6 gets 2.
        foreach (var (index, talent) in talents.GetTalentConfigs().Index().Where(entry => entry.Index % 4 != 1))
            talents.SetTalentLevel(talent.TalentType, 1 + index % 5);
        Shot("some-owned");
        // The card is found by its shown name, and First throws if no card bears it.
        _game.Tap(_game.FindAll("Talents/Talent card").First(card => card.Find("Name")!.Get<Label>()!.Text == "Champion"));
        Shot("details");
        _game.Tap("Talent details/Close");

        _game.InLobbyAt(5, game =>
        {
            foreach (var talent in game.TalentManager.GetTalentConfigs())
                game.TalentManager.SetTalentLevel(talent.TalentType, talent.MaxLevel);
        }).Tap("Talent tab");
        Shot("all-mastered");
    }
}
