/*
 * Writes a stat and its merge bonus as one rich text. SetStatText chooses the format, which the
 * subclasses override for a rate per second and a percentage, and Show adds the bonus in smaller
 * green type only when it is above zero.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>A stat of the hero popup, with what the next merge would add.</summary>
internal class QZRBaseHeroStatUIComponent : QZRLogicZirnBehaviour
{
    /// <summary>
    /// Exactly 10,000 still gets the damage format; only larger values switch.
    /// </summary>
    private const float LongestPlainNumber = 10_000;

    internal required Label _statText;
    internal required Label _titleText;
    internal required QZRStatType StatType;

    public virtual void SetStatText(float finalStat, float bonus) => Show(Format(finalStat), bonus, Format(bonus), bonusSize: 70);

    /// <summary>
    /// A value of 120 with a bonus of 15 reads 120 +15; with a bonus of 0 it reads just 120.
    /// </summary>
    protected void Show(string value, float bonus, string bonusText, int bonusSize) =>
        _statText.Text = bonus > 0 ? $"{value} <size={bonusSize}%><color=#3cff00>+{bonusText}</color></size>" : value;

    private static string Format(float value) => value > LongestPlainNumber ? value.GetNumberFormatOne() : value.GetDamageFormat();
}

internal sealed class QZRBaseHeroStatAttackSpeedUIComponent : QZRBaseHeroStatUIComponent
{
    public override void SetStatText(float finalStat, float bonus) =>
        Show($"{finalStat.GetNumberFormatTwo()}/s", bonus, bonus.GetNumberFormatTwo(), bonusSize: 80);
}

internal sealed class QZRBaseHeroStatCritChanceUIComponent : QZRBaseHeroStatUIComponent
{
    /// <summary>
    /// Fractions become percentages: 0.3 is formatted as 30, a bonus of 0.025 as 2.5.
    /// </summary>
    public override void SetStatText(float finalStat, float bonus) =>
        Show($"{(finalStat * 100).GetNumberFormatZero()}%", bonus, $"{(bonus * 100).GetNumberFormatOne()}%", bonusSize: 80);
}
