using QZR.Gamelogic;
using static QZR.Gamelogic.QZRLockType;

namespace QZR.Game.Tests.Progression;

public sealed class LockTests : RewardTest
{
    private static QZRLockManager Locks => Hub.LockManager;

    [Fact]
    public void FeaturesOpenByStartingTheirLevelAndAreAnnouncedOnceInTheOrderOfTheirKinds()
    {
        (QZRLockType Kind, int Level)[] levels = [(Summon, 1), (Tasks, 2), (Talent, 5), (Collection, 6), (LeaderBoard, 6), (Dungeon, 6), (Store, 6)];
        LockConfig[] locks =
            [.. levels.Select(entry => new LockConfig { LockType = entry.Kind, UnlockLevel = entry.Level, ShowLock = entry.Kind != Tasks, PanelName = "Summon" })];
        Use(QZRConfigType.LockConfig, new QZRLockConfig { LockConfigs = locks });
        Start();
        Hub.SpawnManager.SetMaxLevel(4);
        Assert.False(Locks.GetIsUnLock(Summon));

        Locks.AddUnlockLevel();
        Assert.Equal([Talent, Summon, Tasks, GameSpeed], QZRExtension.GetAllEnumValuesExcept(None).Where(Locks.GetIsUnLock));
        Assert.Contains("QZR LogException:GetLockConfig, lockConfig is Null, lockType = GameSpeed, Fix it!", Game.CrashReports);
        var due = Locks.TryShowUnLockPanel();
        Assert.Equal([(Talent, "Summon"), (Summon, "Summon")], due.Select(entry => (entry.LockType, entry.PanelSprite!.Name)));

        due.ForEach(entry => Locks.AddAlreadyShowed(entry.LockType));
        Hub.SpawnManager.DeveloperModeSetLevel(2);
        Locks.AddUnlockLevel();
        Start();
        Assert.True(Locks.GetIsUnLock(Talent));
        Assert.Empty(Locks.TryShowUnLockPanel());
    }
}
