/*
 * Words a talent's effect for the details panel and the wheel. With a positive BaseValue it gives
 * one line phrased by talent type; otherwise it gives one line per upgradeable stat.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The words that the wheel and the details find for a talent.</summary>
internal static class QZRTalentTexts
{
    public static void ShowDescription(Label label, TalentConfig talent)
    {
        label.Text = talent.DescriptionText;
        label.Owner.SetActive(!string.IsNullOrEmpty(talent.DescriptionText));
    }

    public static string GetStatsText(int level, TalentConfig talent)
    {
        // Only one or two stats are listed; null, an empty array or a longer one gives an empty
        // string.
        if (talent.BaseValue <= 0)
            return talent.UpgradeableStats is { Length: 1 or 2 } stats ? string.Join('\n', stats.Select(StatLine)) : "";

        var value = talent.GetTalentValue(level);
        // A value of 0.25 reads 25% for DFreeReroll and +25% in the default case, while DBiggerBag
        // shows its value unscaled.
        return talent.TalentType switch
        {
            QZRTalentType.DBiggerBag => $"{talent.StatText} {Green($"{value:N0}")}",
            QZRTalentType.DFreeReroll => $"{Green($"{value * 100:N0}%")} {talent.StatText}",
            _ => Bonus(value, talent.StatText),
        };

        string StatLine(QZRUpgradeableStat stat) =>
            Bonus(talent.GetTalentStat(stat.StatType, level), QZRStaticManagerComponent.Instance.GetStatText(stat.StatType));
    }

    private static string Bonus(float share, string of) => $"{Green($"+{share * 100:N0}%")} {of}";

    private static string Green(string text) => $"<color=#66FF66>{text}</color>";
}
