/*
 * Collects the rewards that are due in the lobby, window by window, through clicks. Each step
 * first asks whether something is due and leaves its window shut if not; otherwise it clicks until
 * the answer turns to no, and Repeat throws if that takes too many clicks. The steps expect to
 * start in the lobby and close what they opened, so that the next entrance can be reached.
 */
using QZR.Gamelogic;

namespace QZR.Playtest.Campaign;

// The managers say what is due, so a window that fails to offer it stops the campaign.
internal sealed partial class MenuBot
{
    private void ClaimEverything()
    {
        ClaimGifts();
        ClaimIn("Idle chest button", "Idle chest", Logic.IdleChestManager.GetHalfMaxSecondsIdleChest, "Collect");
        ClaimIn("Chests button", "Level chests", Logic.LevelChestManager.GetCanClaimAnyChest);
        ClaimIn("Play time button", "Play time", Logic.PlayTimeManager.GetCanClaimAnyReward);
        ClaimIn("Login button", "Login gifts", Logic.LoginEventManager.GetCanClaimOneReward);
        if (IsOpen(QZRLockType.LeaderBoard))
            ClaimRanking();

        // Last, because the coins of the others count towards tasks.
        if (IsOpen(QZRLockType.Tasks))
            ClaimQuests();
    }

    /// <summary>
    /// The mail, the stage chests and the first week share one menu, which is opened only when at
    /// least one of them has something to give.
    /// </summary>
    private void ClaimGifts()
    {
        bool HasMail() => !Logic.MailManager.GetIsClaimedDaily();
        var (chests, firstWeek) = (Logic.StageChestManager, Logic.FirstWeekEventManager);
        if (!HasMail() && !chests.GetCanClaimAnyStageChest() && !firstWeek.GetCanClaimOneReward())
            return;
        Click("Rewards button");
        ClaimIn("Mail button", "Mail", HasMail);
        Repeat(chests.GetCanClaimAnyStageChest, () => Click("Stage chests button"));
        ClaimIn("Calendar button", "First week", firstWeek.GetCanClaimOneReward);
        Click("Rewards/Close");
    }

    private void ClaimRanking()
    {
        // A local function, so that the personal data is read again after each click and the loop
        // can end.
        bool IsDue() => !Logic.LeaderBoardManager.GetPersonalData().RewardClaimed;
        if (!IsDue())
            return;
        Click("Left features/Ranking");
        ClaimIn("Week rewards", "Ranking Rewards", IsDue);
        Click("Leaderboard/Back");
    }

    private void ClaimQuests()
    {
        if (!Logic.TaskManager.GetIsThereAnyTaskToComplete() && !Logic.AchievementManager.GetCanClaimAnyAchievement())
            return;
        Click("Quests button");
        foreach (var group in new[] { QZRTasksType.Daily, QZRTasksType.Weekly })
        {
            Click($"{group} tab");
            Repeat(() => Logic.TaskManager.GetCanClaimAnyTask(group), () => Click($"{group} tasks/Claim"));
            // No manager is asked about milestones: a claim button that can be pressed is the sign
            // that one is due, since Live passes over disabled ones.
            Repeat(() => Live($"{group} milestones/Claim") != null, () => Click($"{group} milestones/Claim"));
        }

        Click("Achievements tab");
        Repeat(Logic.AchievementManager.GetCanClaimAnyAchievement, () => Click("Achievement list/Claim"));
        Click("Quests/Close");
    }

    /// <summary>
    /// The same test guards the entrance and ends the clicking. A hidden entrance is skipped
    /// without an error, even with a reward due.
    /// </summary>
    private void ClaimIn(string entrance, string window, Func<bool> isDue, string button = "Claim")
    {
        // Some of the lobby's buttons appear only after the first levels.
        if (!isDue() || !game.IsShown(entrance))
            return;
        Click(entrance);
        Repeat(isDue, () => Click($"{window}/{button}"));
        // The window may already be gone after the last claim, so it is closed only if it still
        // shows.
        if (game.IsShown($"{window}/Close"))
            Click($"{window}/Close");
    }
}
