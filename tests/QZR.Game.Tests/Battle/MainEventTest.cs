/*
 * The constructor rewrites the configuration before any battle is entered, so that victory over
 * the level's only enemy leads to a boss fight of six seconds. Derived tests call WinLastWave
 * first, and RunToFight after it if they need the boss on the field.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

/// <summary>A level of one skeleton that opens a short main event, which pays gems by damage.</summary>
public abstract class MainEventTest : BattleTest
{
    private protected const float Duration = 6;
    private protected const int SmallPrize = 7, BigPrize = 70, BigPrizeDamage = 1_000_000;

    private protected MainEventTest()
    {
        Driver.EditDocument(QZRConfigType.SpawnConfig, document => document["LevelConfigs"]![0]!["EnableMainEvent"] = true);
        // Damage from 0 up earns the small prize, and from 1,000,000 the big one.
        MainEventRewardConfig[] tiers = [Tier(0, SmallPrize), Tier(BigPrizeDamage, BigPrize)];
        Driver.SetDocument(QZRConfigType.MainEventConfig, QZRJson.Write(new QZRMainEventConfig
        {
            Duration = Duration,
            MainEventConfigs = [new() { MinLevel = 1, MaxLevel = Level, MainEventRewardConfigs = tiers }],
        }));
    }

    private protected static QZRMainEventManagerComponent Event => QZRMainEventManagerComponent.Instance;

    private protected static int Balance(QZRScoreType currency) => Game.ScoreManager.GetScore(currency);

    private protected void WinLastWave()
    {
        // Five heroes are in the formation, but only the archer is put on the board.
        Enter(new BattleSetup(Level) { Formation = [Knight, Archer, Mage, Priest, Succubus] });
        var archer = Place(Archer, row: -1);
        Bot.Fight();
        Kill(Enemies[0], archer);
    }

    private protected void RunToFight()
    {
        // Hears only starts that are still to come, so call this before the fight has begun.
        var starts = Hear(QZREventNames.OnStartFight);
        Driver.RunUntil(() => starts.Count > 0);
    }

    private static MainEventRewardConfig Tier(int damage, int gems) =>
        new() { DamageRequirement = damage, ScoreRewards = [new() { ScoreType = QZRScoreType.Gem, ScoreAmount = gems }] };
}
