/*
 * Checks that a reward and the mark that it was claimed are saved as one unit, whichever feature
 * pays it. Each entry of Claims runs through the same theory: claim and kill the game, then claim,
 * commit, kill and claim again. Comparing Wealth at these points shows whether a kill lost or kept
 * both halves. A new claim is covered by adding it to Claims, provided that
 * StartWithEverythingClaimable makes it claimable.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Progression;

public sealed class KilledGameTests : RewardTest
{
    /// <summary>
    /// The lambdas look up Game when they run, so the same entry works on the game started after a
    /// kill.
    /// </summary>
    private static readonly Dictionary<string, Action> Claims = new()
    {
        ["mail"] = () => Game.MailManager.TryClaimDailyMail(),
        ["first week"] = () => Game.FirstWeekEventManager.TryClaimDayReward(1),
        ["login"] = () => Game.LoginEventManager.TryClaimReward(1),
        ["stage chests"] = () => Game.StageChestManager.TryClaimStageChest(),
        ["level chest"] = () => Game.LevelChestManager.TryClaimChest(Game.LevelChestManager.GetLevelChestConfigs()[0].Level),
        ["play time"] = () => Game.PlayTimeManager.TryClaimMileStoneReward(0),
        ["task"] = () => Game.TaskManager.TryClaimReward(QZRTasksType.Daily, FirstTask.UniqueId),
        ["achievement"] = () => Game.AchievementManager.TryClaimReward(FirstAchievement.UniqueId),
        ["code"] = () => Game.ReedemManager.TryReedemReward("Gift"),
    };

    public static TheoryData<string> ClaimNames => [.. Claims.Keys];

    private static TaskConfig FirstTask => Game.TaskManager.GetAllTasks(QZRTasksType.Daily)[0];

    private static AchievementConfig FirstAchievement => Game.AchievementManager.GetAchievementConfigs()[0];

    /// <summary>
    /// A claim must change one of these three balances, or the NotEqual check in the theory fails.
    /// </summary>
    private static (int, int, int) Wealth => (Balance(Coin), Balance(Gem), Balance(BronzeKey));

    [Theory]
    [MemberData(nameof(ClaimNames))]
    public void AClaimAndItsRewardAreLostTogetherOrKeptTogether(string name)
    {
        StartWithEverythingClaimable();
        var before = Wealth;
        Claims[name]();
        var paidOnce = Wealth;
        Assert.NotEqual(before, paidOnce);

        // Nothing was committed since the claim, so the reward must be gone.
        KillAndStart();
        Assert.Equal(before, Wealth);

        // This claim pays only if the mark was lost as well. The one after the next kill must pay
        // nothing, since a committed claim that came back unmarked would raise Wealth above
        // paidOnce.
        Claims[name]();
        Commit();
        KillAndStart();
        Claims[name]();
        Assert.Equal(paidOnce, Wealth);
    }

    private static void Commit() => QZRManager.Instance.SaveDBManager.ForceCommitPendingSaves();

    private void StartWithEverythingClaimable()
    {
        Use(QZRConfigType.PlayTimeConfig, new QZRPlayTimeConfig { PlayTimeConfigs = [new() { ScoreType = Gem, Amounts = [5] }] });
        Use(QZRConfigType.ReedemConfig, new QZRReedemConfig { ReedemConfigs = [new() { ReedemKey = "Gift", ScoreRewards = [Pay(5)] }] });
        Driver.Start();
        Game.SpawnManager.SetMaxLevel(20);
        Game.TaskManager.SetTaskProgress(FirstTask.UniqueId, FirstTask.Goal);
        Game.AchievementManager.SetAchievementProgress(FirstAchievement.UniqueId, FirstAchievement.GetLastGoal());
        // Makes this prepared state the one that a kill falls back to; otherwise the levels and
        // goals set above would be lost along with the claim.
        Commit();
    }

    private void KillAndStart()
    {
        Driver.Kill();
        Driver.Start();
    }
}
