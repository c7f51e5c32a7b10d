/*
 * Checks that daily and weekly tasks and the achievements can be shown, counted and completed.
 * Check reads both documents and passes each task group to CheckGroup and each achievement to
 * CheckAchievement. Besides plain ranges, the two compare goals with what a player can reach at
 * all: milestones with the share of tasks that can be completed, and hero goals with the number of
 * heroes.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRTaskType;

namespace QZR.Game.Tests.Content;

/// <summary>Tasks and achievements.</summary>
internal sealed class GoalRules : RewardRules
{
    // The task window has places for these milestone ids, and an achievement's row for this many stars.
    private const int Milestones = 4;
    private const int Stars = 5;

    protected override void Check()
    {
        var tasks = Read<QZRTasksConfig>(QZRConfigType.TaskConfig);
        var place = In(QZRConfigType.TaskConfig);
        // This call has to stay ahead of the next line, which reads AllTaskConfigs to compare ids
        // across the daily and weekly groups together.
        tasks.SetAllTaskConfigs();
        place.ExpectDistinct(tasks.AllTaskConfigs.Select(task => task.UniqueId), "UniqueId");
        ExpectOneEach(place, [QZRTasksType.Daily, QZRTasksType.Weekly], [.. tasks.TasksTypeConfig.Select(g => g.TasksType)], "TasksType");
        foreach (var group in tasks.TasksTypeConfig)
            CheckGroup(place.At(group.TasksType), group);

        var achievements = Read<QZRAchievementConfig>(QZRConfigType.AchievementConfig).AchievementConfigs;
        place = In(QZRConfigType.AchievementConfig);
        place.ExpectDistinct(achievements.Select(achievement => achievement.UniqueId), "UniqueId");
        foreach (var achievement in achievements)
            CheckAchievement(place.At(achievement.UniqueId), achievement);
    }

    private static void CheckGroup(Place place, QZRTaskConfig group)
    {
        var milestones = group.TaskMilestoneConfigs;
        place.Expect(group.TaskConfigs.Length > 0 && milestones.Length == Milestones);
        ExpectOneEach(place, Enumerable.Range(1, Milestones), [.. milestones.Select(chest => chest.UniqueId)], "milestone UniqueId");
        ExpectRising(place, milestones.Select(milestone => milestone.Progress), "Progress");

        // A task without a limit never counts as completed.
        var reachable = (float)group.TaskConfigs.Count(task => task.CompletionLimit != TaskConfig.NoLimit) / group.TaskConfigs.Length;
        foreach (var milestone in milestones)
        {
            // With ten tasks, two of them without a limit, reachable is 0.8, so a milestone at 0.9
            // is a fault. In a group without tasks reachable is NaN, and every milestone fails
            // instead of the division throwing.
            place.At($"milestone {milestone.UniqueId}").Expect(milestone.Progress > 0 && milestone.Progress <= reachable);
            ExpectPays(place.At($"milestone {milestone.UniqueId}"), milestone.ScoreReward);
        }

        foreach (var task in group.TaskConfigs)
        {
            var entry = place.At(task.UniqueId);
            // The pattern after "is" applies to CompletionLimit alone: it must be positive or
            // equal to NoLimit.
            entry.Expect(task.Title != "" && task.Goal > 0 && task.CompletionLimit is > 0 or TaskConfig.NoLimit);
            entry.Expect(task.TaskType is not (None or SaveAtLeast50Coins or UseXRerollsSignalSection), "a TaskType that tasks hear of");
            entry.Expect(task.TaskType is not (CollectHeros or AscendHero), "a TaskType that a veteran can still earn");
            // Daily progress can be the subject of a weekly task only; a task of any other type
            // passes in either group.
            entry.Expect(task.TaskType != CollectDailyProgress || group.TasksType == QZRTasksType.Weekly);
            entry.Expect(task.BottomButtonType != QZRBottomButtonType.Store, "a BottomButtonType that the menu has a page for");
            ExpectPays(entry, task.ScoreReward);
        }
    }

    private static void CheckAchievement(Place place, AchievementConfig achievement)
    {
        place.Expect(achievement.Title != "" && achievement.Achievements.Length is > 0 and <= Stars);
        // Testing the first goal is enough, as the goals must also rise from tier to tier.
        place.Expect(achievement.GetAchievementGoal(0) > 0);
        place.Expect(
            achievement.TaskType is not (None or Login or SaveAtLeast50Coins or CollectDailyProgress),
            "a TaskType that achievements hear of");
        ExpectRising(place, achievement.Achievements.Select(tier => (float)tier.Goal), "Goal");
        foreach (var tier in achievement.Achievements)
            ExpectPays(place.At($"goal {tier.Goal}"), tier.ScoreReward);

        var heroes = Read<QZRHeroConfig>(QZRConfigType.HeroConfig);
        // Heroes with the rarity None are left out of the count.
        var ownable = heroes.HeroConfigs.Count(hero => hero.RarityType != QZRRarityType.None);
        // Each hero can ascend MaxAscension - 1 times: 20 heroes with a maximum of 5 allow 80
        // ascents. Other task types have no ceiling, which int.MaxValue expresses.
        var most = achievement.TaskType switch
        {
            CollectHeros => ownable,
            AscendHero => ownable * (heroes.MaxAscension - 1),
            _ => int.MaxValue,
        };
        // The last goal is the highest, so if it can be reached, the earlier ones can too.
        place.Expect(achievement.GetLastGoal() <= most, $"a last Goal of at most {most}");
    }
}
