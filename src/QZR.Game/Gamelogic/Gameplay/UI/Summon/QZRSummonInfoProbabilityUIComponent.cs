/*
 * Turns rarity weights into percentages and writes them into rows matched by rarity; the summon
 * odds and the talent odds both go through ShowOdds.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One rarity's row in a table of odds.</summary>
internal sealed class QZRSummonInfoProbabilityUIComponent : QZRLogicZirnBehaviour
{
    internal required Label _probabilityText;

    public required QZRRarityType RarityType { get; init; }

    /// <summary>Gives each row its rarity's share of the weights.</summary>
    public static void ShowOdds(QZRSummonInfoProbabilityUIComponent[] rows, IReadOnlyList<QZRRarityProbability>? weights)
    {
        if (weights is null)
            return;
        var sum = weights.Sum(entry => entry.Probability);
        foreach (var row in rows)
        {
            var weight = weights.FirstOrDefault(entry => entry.RarityType == row.RarityType)?.Probability ?? 0;
            // Weights of 1 and 3 give 25 and 75. A zero sum shows 0% instead of dividing by zero,
            // as does a rarity without an entry.
            row.SetSummonProbability(sum == 0 ? 0 : (float)weight / sum * 100);
        }
    }

    public void SetSummonProbability(float probability) => _probabilityText.Text = $"{probability:N0}%";
}
