/*
 * Checks how the splash for an ultimate slows battle time and how it shares control of the time
 * scale with panels that stop it. Announce raises the event that asks for a splash and reports
 * whether one appeared; the tests then run the clock past its end and read the scale.
 */
using QZR.Game.Tests.Battle;
using QZR.Gamelogic;
using QZR.Gamelogic.GamePlay.UI;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Screens;

public sealed class UltimateSplashTests : BattleTest
{
    private float TimeScale => Driver.App.Time.Scale;

    [Fact]
    public void The_splash_slows_time_for_two_seconds_and_then_rests_for_a_minute()
    {
        Enter();
        Driver.Tap("Speed");
        // A chance of 0 shows nothing and does not start the rest either, since the next call
        // succeeds.
        Assert.False(Announce(chance: 0));
        Assert.True(Announce());
        Assert.Equal(0.1f, TimeScale);
        Driver.Run(2.1f);
        // Time returns to the doubled speed chosen before the splash, not to 1.
        Assert.Equal((2, false), (TimeScale, Driver.IsShown("Ultimate")));

        // 2.1 + 59 = 61.1 seconds after the start is still too early and 62.1 is enough, so the
        // minute counts from the end of the splash.
        Driver.StepBy(59);
        Assert.False(Announce());
        Driver.Run(1);
        Assert.True(Announce());
    }

    [Theory]
    [InlineData("Paused", 0)]
    [InlineData("Card choice", 0)]
    [InlineData("Defeat", 0)]
    [InlineData("Victory", 1)]
    public void Its_end_leaves_time_as_a_panel_has_set_it(string panel, float scale)
    {
        Enter();
        var hero = Place(Archer);
        Driver.Tap("Speed");
        Bot.Fight();
        // Must come before the panel opens, so that the splash ends while the panel holds the time
        // scale.
        Announce();

        if (panel == "Paused")
            Driver.Tap("Pause");
        else if (panel == "Card choice")
            QZRZirnBehaviour.InvokeEvent(QZREventNames.OnShowCards);
        else if (panel == "Defeat")
            Kill(hero, Enemies[0]);
        else
            Kill(Enemies[0], hero);
        Driver.RunUntil(() => Driver.IsShown(panel), timeout: 1);
        Driver.Run(2.1f);

        Assert.Equal((scale, false), (TimeScale, Driver.IsShown("Ultimate")));
    }

    [Fact]
    public void Its_end_does_not_restart_time_under_a_page_of_the_tutorial()
    {
        Enter(new BattleSetup(1));
        Assert.True(Announce());

        QZRZirnBehaviour.InvokeEvent(QZREventNames.OnUpdateNextWave, (0, 1));
        Driver.Run(2.1f);

        Assert.Equal((0, true, false), (TimeScale, Driver.IsShown("Lesson"), Driver.IsShown("Ultimate")));
    }

    [Fact]
    public void Time_restarts_only_when_the_last_panel_that_stopped_it_has_closed()
    {
        Enter();
        Driver.Tap("Pause");
        QZRZirnBehaviour.InvokeEvent(QZREventNames.OnShowCards);
        Driver.Tap("Resume");
        // The card choice still stops time after Resume, and no splash starts while it does.
        Assert.False(Announce());
        Assert.Equal(0, TimeScale);

        Driver.Tap("Card choice/Offer");
        Assert.Equal(1, TimeScale);
    }

    private bool Announce(int chance = 100)
    {
        Driver.Find<QZRSpecialAttackPanelComponent>()._chance = chance;
        QZRZirnBehaviour.InvokeEvent(QZREventNames.OnSetSpecialAbility, Game.HeroManager.GetHeroConfig(Archer)!.GetHeroSprite(3));
        return Driver.IsShown("Ultimate");
    }
}
