/*
 * Checks every document that gives something away, from chests and daily mail to calendars, codes
 * and store products. Check runs four groups in turn, and each reads a document, points place at
 * it and tests its keys before its rewards. A document that cannot be read throws out of Check, so
 * the groups after it are not examined until it is mended, while faults found earlier are kept.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

/// <summary>Chests, mail, play time, the calendars, codes and the store.</summary>
internal sealed class GiftRules : RewardRules
{
    protected override void Check()
    {
        CheckChests();
        CheckDailyGifts();
        CheckCalendars();
        CheckCodesAndStore();
    }

    private void CheckChests()
    {
        var idle = Read<QZRIdleChestConfig>(QZRConfigType.IdleChestConfig);
        var place = In(QZRConfigType.IdleChestConfig);
        place.Expect(idle.MaxIdleChestSeconds > 0);
        // A rate may stay the same from level to level, but it must pay something from the start.
        place.Expect(idle.IdleScoreRewards.All(rate => rate.BasePerSecond > 0 && rate.IncreasePerLevel >= 0));
        ExpectOneEach(place, [QZRScoreType.Coin, QZRScoreType.Gem], [.. idle.IdleScoreRewards.Select(rate => rate.ScoreType)], "ScoreType");

        var stages = Read<QZRStageChestConfig>(QZRConfigType.StageChestConfig).StageChestConfigs;
        // The variable is pointed at the next document here, so that faults are reported under the
        // right name; the same happens in the other groups.
        place = In(QZRConfigType.StageChestConfig);
        ExpectOneEach(place, StoryLevels(), [.. stages.Select(chest => chest.Level)], "Level");
        foreach (var chest in stages)
            ExpectPays(place.At(chest.Level), chest.ScoreRewards);

        var chests = Read<QZRLevelChestConfig>(QZRConfigType.LevelChest).LevelChestConfigs;
        place = In(QZRConfigType.LevelChest);
        ExpectRising(place, chests.Select(chest => (float)chest.Level), "Level");
        // Every chest must belong to a level of the story, yet a level may go without one, unlike
        // the stage chests above.
        place.ExpectAmong(chests.Select(chest => chest.Level), StoryLevels(), "Level: the story's level");
        foreach (var chest in chests)
        {
            var entry = place.At(chest.Level);
            entry.Expect(chest.ChestType != QZRChestType.None);
            ExpectPays(entry, chest.ScoreRewards);
            // The hero is optional, and a missing one becomes an empty list.
            ExpectGrants(entry, chest.HeroReward is { } hero ? [hero] : []);
        }
    }

    private void CheckDailyGifts()
    {
        var mails = Read<QZRMailConfig>(QZRConfigType.MailConfig).DailyMailConfigs;
        var place = In(QZRConfigType.MailConfig);
        // Days 1 to 31 cover the longest month, so no date is left without mail.
        ExpectOneEach(place, Enumerable.Range(1, 31), [.. mails.Select(mail => mail.Day)], "Day");
        foreach (var mail in mails)
        {
            place.At(mail.Day).Expect(mail.Title != "");
            ExpectPays(place.At(mail.Day), mail.ScoreReward);
        }

        var milestones = Read<QZRPlayTimeConfig>(QZRConfigType.PlayTimeConfig).PlayTimeConfigs;
        place = In(QZRConfigType.PlayTimeConfig);
        ExpectRising(place, milestones.Select(milestone => (float)milestone.MileStoneSeconds), "MileStoneSeconds");
        foreach (var milestone in milestones)
        {
            var entry = place.At(milestone.MileStoneSeconds);
            // For example, 120 seconds passes as two minutes, while 90 leaves a remainder of 30
            // and is a fault.
            entry.Expect(milestone.MileStoneSeconds % 60 == 0, "whole minutes in MileStoneSeconds, as its row shows them");
            // The length is tested before Min, which throws on an empty array; Gather would not
            // catch that exception.
            entry.Expect(milestone.ScoreType != QZRScoreType.None && milestone.Amounts is { Length: > 0 } && milestone.Amounts.Min() > 0);
        }
    }

    private void CheckCalendars()
    {
        var week = Read<QZRFirstWeekEventConfig>(QZRConfigType.FirstWeekConfig).FirstWeekDayConfigs;
        var place = In(QZRConfigType.FirstWeekConfig);
        // The number of days comes from the manager, so changing it there makes this rule ask for
        // a matching calendar.
        ExpectOneEach(place, Enumerable.Range(1, QZRFirstWeekEventManager.Days), [.. week.Select(day => day.Day)], "Day");
        foreach (var day in week)
            ExpectPays(place.At(day.Day), day.ScoreRewards);

        var month = Read<QZRLoginEventsConfig>(QZRConfigType.LoginConfig).LoginEventConfigs;
        place = In(QZRConfigType.LoginConfig);
        ExpectOneEach(place, Enumerable.Range(1, QZRLoginEventManager.Days), [.. month.Select(day => day.Day)], "Day");
        foreach (var day in month)
        {
            // A day gives either scores or a hero, and NoHero marks the first kind. The continue
            // keeps such a day from the hero rules below.
            if (day.HeroReward.HeroUniqueId == LoginEventConfig.NoHero)
            {
                ExpectPays(place.At(day.Day), day.ScoreReward);
                continue;
            }

            place.At(day.Day).Expect(day.ScoreReward.ScoreType == QZRScoreType.None, "no ScoreReward, which would hide the HeroReward");
            ExpectGrants(place.At(day.Day), day.HeroReward);
        }
    }

    private void CheckCodesAndStore()
    {
        var codes = Read<QZRReedemConfig>(QZRConfigType.ReedemConfig).ReedemConfigs;
        var place = In(QZRConfigType.ReedemConfig);
        ExpectOneEach(place, [ReedemConfig.DeveloperCodeKey], [.. codes.Select(code => code.ReedemKey)], "ReedemKey");
        foreach (var code in codes)
        {
            // Blanks around a key are a fault: "GIFT " with a trailing space would be refused
            // here.
            place.At(code.ReedemKey).Expect(code.ReedemKey != "" && code.ReedemKey == code.ReedemKey.Trim());
            CheckOptionalRewards(place.At(code.ReedemKey), code.ScoreRewards, code.HeroRewards);
        }

        var products = Read<QZRStoresConfig>(QZRConfigType.StoreConfig).StoreConfigs.SelectMany(store => store.StoreProducts).ToArray();
        place = In(QZRConfigType.StoreConfig);
        // The products of all stores are flattened into one list, so a SKU may not be repeated in
        // another store either.
        place.ExpectDistinct(products.Select(product => product.SKU), "SKU");
        foreach (var product in products)
            CheckOptionalRewards(place.At(product.SKU), product.ScoreRewards, product.HeroRewards);
    }

    private void CheckOptionalRewards(Place place, QZRScoreHelper[]? scores, QZRHeroHelper[]? heroes)
    {
        // Scores that are null or empty pass without a check, but once there are any they must
        // satisfy ExpectPays.
        if (scores is { Length: > 0 })
            ExpectPays(place, scores);
        ExpectGrants(place, heroes ?? []);
    }
}
