/*
 * Writes a hero's stat and its ascension bonus in the unit that suits the stat. The base class
 * formats plain figures, and the subclasses override SetStatText for a rate per second and a
 * percentage. Both paths end in Show, which joins the two texts and takes the colours from the
 * rarity.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One stat of a hero, with what the next ascension adds to it.</summary>
internal class QZRCollectionDetailStatTypeUIComponent : QZRLogicZirnBehaviour
{
    internal Label _statText = null!;
    internal Label _titleText = null!;
    internal Image _rarityImage = null!;

    public required QZRStatType StatType { get; init; }

    /// <summary>
    /// A bonus of zero or less is passed as null, which makes Show leave out the green part.
    /// </summary>
    public virtual void SetStatText(float final, float bonus, QZRRarityType rarityType) =>
        Show(final.GetDamageFormat(), bonus > 0 ? bonus.GetDamageFormat() : null, rarityType);

    protected void Show(string final, string? bonus, QZRRarityType rarityType)
    {
        _statText.Text = bonus is null ? final : $"{final} <size=80%><color=#3cff00>+{bonus}</color></size>";
        (_rarityImage.Color, _titleText.Color) = StaticManager.GetColorByRarityType(rarityType);
    }
}

internal sealed class QZRCollectionDetailAttackSpeedUIComponent : QZRCollectionDetailStatTypeUIComponent
{
    public override void SetStatText(float final, float bonus, QZRRarityType rarityType) =>
        Show($"{final.GetNumberFormatTwo()}/s", bonus > 0 ? bonus.GetNumberFormatTwo() : null, rarityType);
}

internal sealed class QZRCollectionDetailCritChanceUIComponent : QZRCollectionDetailStatTypeUIComponent
{
    /// <summary>
    /// Both values are fractions: 0.25 is formatted as 25 and a bonus of 0.015 as 1.5, each before
    /// a percent sign.
    /// </summary>
    public override void SetStatText(float final, float bonus, QZRRarityType rarityType) =>
        Show($"{(final * 100).GetNumberFormatZero()}%", bonus > 0 ? $"{(bonus * 100).GetNumberFormatOne()}%" : null, rarityType);
}
