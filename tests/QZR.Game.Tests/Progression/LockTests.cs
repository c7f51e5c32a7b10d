/*
 * Follows features from locked, through open, to announced. Reaching a level is not enough:
 * AddUnlockLevel has to record it, TryShowUnLockPanel then lists what is due, and AddAlreadyShowed
 * takes an entry off that list. Both the unlock level and the announcements have to survive a
 * restart.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRLockType;

namespace QZR.Game.Tests.Progression;

public sealed class LockTests : RewardTest
{
    private static QZRLockManager Locks => Game.LockManager;

    [Fact]
    public void FeaturesOpenByStartingTheirLevelAndAreAnnouncedOnceInTheOrderOfTheirKinds()
    {
        (QZRLockType Kind, int Level)[] levels =
            [(Summon, 1), (Tasks, 2), (Talent, 5), (Collection, 6), (LeaderBoard, 6), (Dungeon, 6), (Store, 6)];
        // GameSpeed gets no entry, and Tasks is the only one without ShowLock.
        var locks = Array.ConvertAll(levels, entry =>
            new LockConfig { LockType = entry.Kind, UnlockLevel = entry.Level, ShowLock = entry.Kind != Tasks, PanelName = "Summon" });
        Use(QZRConfigType.LockConfig, new QZRLockConfig { LockConfigs = locks });
        Driver.Start();
        Game.SpawnManager.SetMaxLevel(4);
        Assert.False(Locks.GetIsUnLock(Summon));

        Locks.AddUnlockLevel();
        // Completing 4 makes level 5 current, so entries up to 5 open and those at 6 stay shut.
        // GameSpeed counts as open for lack of an entry, which is reported.
        Assert.Equal([Talent, Summon, Tasks, GameSpeed], QZRExtension.GetAllEnumValuesExcept(None).Where(Locks.GetIsUnLock));
        AssertReported("GetLockConfig, lockConfig is Null, lockType = GameSpeed, Fix it!");
        var due = Locks.TryShowUnLockPanel();
        Assert.Equal([(Talent, "Summon"), (Summon, "Summon")], due.Select(entry => (entry.LockType, entry.PanelSprite!.Name)));

        due.ForEach(entry => Locks.AddAlreadyShowed(entry.LockType));
        // Falling back to level 3 must not lock Talent, which needs 5.
        Game.SpawnManager.DeveloperModeSetLevel(2);
        Locks.AddUnlockLevel();
        Driver.Restart();
        Assert.True(Locks.GetIsUnLock(Talent));
        Assert.Empty(Locks.TryShowUnLockPanel());
    }
}
