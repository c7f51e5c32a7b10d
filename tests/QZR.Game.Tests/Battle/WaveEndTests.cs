/*
 * Each test kills the last enemy of a wave by hand and then looks at something that was still
 * going on: a dying hero, a late ultimate, the fade to the next wave or the coin display. The
 * order of kills and steps matters, since it decides what is under way when the wave ends.
 */
using QZR.Content.Models;

namespace QZR.Game.Tests.Battle;

/// <summary>What is still under way when the last enemy of a wave falls.</summary>
public sealed class WaveEndTests : BattleTest
{
    /// <summary>
    /// Two waves of one skeleton let a single kill end a wave, and give both a wave with a
    /// successor and a last one.
    /// </summary>
    public WaveEndTests() => Waves([Skeleton], [Skeleton]);

    [Fact]
    public void TheFallenNeitherWalkNorDanceAndComeBackWhole()
    {
        Enter();
        Place(Archer, 1, -1, 1);
        Place(Farmer, 1, 1, 1);
        do
        {
            var (survivor, fallen) = (Battle.AllActiveHeros()[0], Battle.AllActiveHeros()[1]);
            // In the second pass this shows that the fade of a death in the first wave has been
            // undone.
            Assert.Equal(1, fallen.Owner.Opacity);
            Bot.Fight();
            Kill(fallen, Enemies[0]);
            // One step lets the death take hold before place and animation state are noted for
            // comparison.
            Driver.Step();
            var (place, dying) = (fallen.Owner.Position, fallen.HeroAnimator._animator.State);

            Kill(Enemies[0], survivor);
            Driver.Run(0.5f);

            Assert.Equal((place, dying), (fallen.Owner.Position, fallen.HeroAnimator._animator.State));
            // The survivor dances only when the battle is decided, so not after the first of the
            // two waves.
            Assert.Equal(Battle.HasResult, survivor.HeroAnimator._animator.State.Name == Repertoire.Dancing);
        }
        while (Bot.WaitForBuildPhase());
    }

    [Fact]
    public void LateUltimatesNeitherStopTheWalkNorSummonBats()
    {
        Enter();
        var (knight, succubus) = (Place(Knight, 3, 0.5f, -1), Place(Succubus, 3, 1, 1));
        Bot.Fight();
        Kill(Enemies[0], knight);
        Driver.Run(0.5f);

        knight.HeroAnimator.AnimationEventUltimateKnight();
        succubus.HeroAnimator.AnimationEventUltimateSuccubus();

        // The list must hold exactly the two placed heroes; a summoned bat would be a third.
        Assert.Equal([knight, succubus], Battle.AllActiveHeros());
        Driver.RunUntil(() => knight.Owner.Position.Z < Field.RiverZ, timeout: 10);
    }

    [Fact]
    public void ADefeatDuringTheFadeStartsNoFurtherWave()
    {
        Enter();
        var (hero, enemy, fades) = (Place(Archer), Enemies[0], Hear(QZREventNames.OnFadeInOut));
        Bot.Fight();
        Kill(enemy, hero);
        // The hero must die after the fade has been announced but before the next wave, hence the
        // wait for the event.
        Driver.RunUntil(() => fades.Count > 0);

        Kill(hero, enemy);
        Driver.Run(2);

        Assert.Equal((0, true), (Battle.GetCurrentWave(), Driver.IsShown("Defeat")));
    }

    [Fact]
    public void TheCoinsLeaveForTheFightAndAreBackForTheWavesPay()
    {
        Enter();
        var hero = Place(Archer);
        Bot.Fight();
        Assert.False(Driver.IsShown("Coins"));

        Kill(Enemies[0], hero);
        Driver.Step();

        Assert.Equal($"{Battle.CurrentCoins:N0}", Driver.TextOf("Coins"));
    }
}
