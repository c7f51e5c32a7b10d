/*
 * Checks the card and talent documents for entries that the game could not offer, draw or
 * describe. Check reads both documents and passes each with its place, so that a failed
 * expectation can be traced to the document and entry. Both halves first compare the list of types
 * with its enum and then go through the entries one by one.
 */
using QZR.Gamelogic;

namespace QZR.Game.Tests.Content;

/// <summary>Battle cards and talents.</summary>
internal sealed class UpgradeRules : ContentRules
{
    protected override void Check()
    {
        CheckCards(Read<QZRCardConfig>(QZRConfigType.CardConfig).CardConfigs, In(QZRConfigType.CardConfig));
        CheckTalents(Read<QZRTalentConfig>(QZRConfigType.TalentConfig), In(QZRConfigType.TalentConfig));
    }

    /// <summary>
    /// Distinct types together with the enum check give one card for each type except None: the
    /// first refuses duplicates, the second refuses gaps.
    /// </summary>
    private static void CheckCards(CardConfig[] cards, Place place)
    {
        place.ExpectDistinct(cards.Select(card => card.CardType), "CardType");
        place.ExpectAmong(QZRExtension.GetAllEnumValuesExcept(QZRCardType.None), cards.Select(card => card.CardType), "CardType");
        place.Expect(cards.Count(card => card.AddCard) >= 5, "AddCard on enough cards for three full offers");
        foreach (var card in cards)
        {
            var entry = place.At(card.CardType);
            entry.Expect(card.CardName != "" && card.CardDescription != "" && card.Quantity > 0);
            // Coin cards carry their amount in CardValue and the others in StatValues. A missing
            // StatValues gives null, and null > 0 is false, so it fails just as an empty list
            // does.
            var paysCoins = card.CardType is QZRCardType.AddCoins or QZRCardType.CoinsGainPerWave;
            entry.Expect(paysCoins ? card.CardValue > 0 : card.StatValues?.Length > 0);
        }
    }

    private static void CheckTalents(QZRTalentConfig document, Place place)
    {
        var types = document.TalentConfigs.Select(talent => talent.TalentType).ToArray();
        // A rarity with probability 0 is left out, so a talent of that rarity is reported as one
        // that could not be drawn.
        var weighted = document.RarityProbabilities.Where(odds => odds.Probability > 0).Select(odds => odds.RarityType).ToArray();
        place.ExpectDistinct(types, "TalentType");
        place.ExpectAmong(QZRExtension.GetAllEnumValuesExcept(QZRTalentType.None), types, "TalentType");
        // The length is tested before Min, which would throw on an empty list instead of reporting
        // a fault.
        place.Expect(document.DrawScoreType != QZRScoreType.None && document.DrawCosts.Length > 0 && document.DrawCosts.Min() > 0);
        foreach (var talent in document.TalentConfigs)
        {
            var entry = place.At(talent.TalentType);
            entry.ExpectAmong([talent.RarityType], weighted, "RarityType: a weight for");
            entry.Expect(talent.MaxLevel >= 1 && talent.TalentName != "" && talent.TalentBgType != QZRTalentBgType.None);

            // The talent screens can describe a special value, or one or two stats.
            entry.Expect(talent.BaseValue > 0 ? talent.StatText != "" : talent.UpgradeableStats?.Length is 1 or 2);
        }
    }
}
