/*
 * Plays three battles from the lobby to their result and takes pictures on the way: a strong level
 * 10 run to victory, a level 47 run to defeat, and a dungeon. Battle calls its helpers in an order
 * that matters, because each takes up the fight where the one before left it: BuildPhase ends with
 * a built board, BattleCards starts from a running fight, and BossFight leaves the boss wounded,
 * so that Battle can wait for the victory panel. StartOver comes before the second and third
 * battles.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.GamePlay.UI;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void Battle()
    {
        // This setup has to win, because the run later waits for the Victory panel.
        var bot = EnterBattle(new BattleSetup(10) { Ascension = 5, Talents = 1 });
        BuildPhase(bot);
        _game.Tap("Pause");
        _game.Tap("Paused/Vibrate switch");
        Shot("pause");
        _game.Tap("Paused/Resume");
        bot.Fight();
        Shot("fight", after: 3);
        BattleCards(bot);
        BossFight(bot);
        // The panel is shown before its Return button is ready, so the opening is pictured first
        // and ShotOfResult then waits for the button.
        _game.RunUntil(() => _game.IsShown("Victory"), timeout: BattleBot.LongestWave);
        Shot("victory-opening", after: 0.7f);
        ShotOfResult("Victory", "victory");

        StartOver();
        // Neither ascension nor talents are set here: this battle has to be lost for the wait on
        // the Defeat panel to end.
        bot = EnterBattle(new BattleSetup(47) { Formation = [1011, 1006, 1004, 1005, 1009] });
        bot.Play();
        ShotOfResult("Defeat", "defeat");

        StartOver();
        bot = EnterBattle(new BattleSetup(3) { Dungeon = true, Ascension = 5, Talents = 1 });
        bot.Build();
        Shot("dungeon");
        bot.Play();
        ShotOfResult("Victory", "dungeon-victory");
    }

    /// <summary>
    /// Returns once the build phase has been reached, so callers may use the bot's grips and build
    /// at once.
    /// </summary>
    private BattleBot EnterBattle(BattleSetup setup)
    {
        setup.Enter(_game.InLobbyAt(setup.Level));

        // The tour asks for its one splash when it wants it.
        _game.Find<QZRSpecialAttackPanelComponent>()._chance = 0;
        var bot = new BattleBot(_game);
        bot.WaitForBuildPhase();
        return bot;
    }

    private void BuildPhase(BattleBot bot)
    {
        Shot("build");
        var grip = bot.GripOf(Recruit.All()[0].Object);
        _game.Tap(grip);
        Shot("card-popup");
        _game.Press(grip);
        for (var frame = 0; frame < 10; frame++)
            _game.Press(new Vector2(0, -260));
        // Taken before the release, since the drag lasts only while the pointer is down.
        Snap("drag");
        _game.Release(new Vector2(0, -260));
        bot.Build();
        // Cards are left out, so this is the piece on the board with the highest merge level.
        // Build has to run first: with no such piece the line throws.
        _game.Tap(bot.GripOf(Recruit.All().Where(piece => !piece.IsCard).MaxBy(piece => piece.MergeLevel)!.Object));
        Shot("hero-popup");
        _game.Tap("Hero popup");
    }

    private void BattleCards(BattleBot bot)
    {
        bot.WaitForBuildPhase();
        bot.Build();
        bot.Fight();
        _game.RunUntil(() => _game.IsShown("Card choice"), timeout: BattleBot.LongestWave);
        Shot("card-deal", after: 0.8f);
        Shot("card-choice", after: 1);
        _game.Tap("Card choice/Offer");
        // Given straight to the card manager, on top of the offer just tapped, so the list has
        // several picks, one kind of them twice, without further deals.
        _game.Game.CardManager.AddSelectedCard(QZRCardType.IncreaseDamage);
        _game.Game.CardManager.AddSelectedCard(QZRCardType.IncreaseDamage);
        _game.Game.CardManager.AddSelectedCard(QZRCardType.IncreaseCritcalDamage);
        _game.Tap("Show cards");
        Shot("picked-cards");
        _game.Tap("Your cards/Picked card");
        Shot("card-details");
        _game.Tap("Card details/Close");
        _game.Tap("Your cards/Close");
    }

    private void BossFight(BattleBot bot)
    {
        // Stops at the build phase in which the boss bar is up, before building, so the banner can
        // be pictured ahead of that fight.
        while (bot.WaitForBuildPhase() && !_game.IsShown("Boss bar"))
        {
            bot.Build();
            bot.Fight();
        }

        Shot("boss-banner");
        bot.Build();
        bot.Fight();
        _game.RunUntil(() => _game.Find<Slider>("Boss bar").Value < 0.8f, "the boss's wounds");
        Snap("boss-fight");
        // Undoes the zero chance set by EnterBattle. The event below then asks for the splash with
        // the first active hero's sprite, so a hero must still be standing.
        _game.Find<QZRSpecialAttackPanelComponent>()._chance = 100;
        var hero = QZRGameManagerComponent.Instance.AllActiveHeros()[0];
        QZRZirnBehaviour.InvokeEvent(QZREventNames.OnSetSpecialAbility, hero.HeroConfig.GetHeroSprite(3));
        Shot("ultimate", after: 0.9f);
    }

    private void ShotOfResult(string panel, string name)
    {
        _game.RunUntil(() => _game.IsShown($"{panel}/Return"), panel);
        Shot(name);
    }
}
