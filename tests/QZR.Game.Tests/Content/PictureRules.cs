/*
 * Starts the whole game through a Driver and asks its managers for the sprites, so names are
 * resolved in the same way as in play. The driver has to start before the first query and stay
 * alive until the last, as the managers are reached through static instances. Reports gathered
 * during start-up become faults as well.
 */
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Content;

/// <summary>The sprites that the managers and the static tables find for what the documents name.</summary>
internal sealed class PictureRules : ContentRules
{
    protected override void Check()
    {
        using var driver = new Driver();
        try
        {
            driver.Start();
        }
        catch (DriverException failure)
        {
            // A failed start ends the check at once, since no manager could be queried.
            throw new InvalidDataException(failure.Message);
        }

        var game = QZRGameLogic.Instance;
        foreach (var hero in game.HeroManager.GetHeroConfigs().Where(hero => hero.RarityType != QZRRarityType.None))
            CheckHero(In(QZRConfigType.HeroConfig).At(hero.UniqueId), hero);
        foreach (var talent in game.TalentManager.GetTalentConfigs())
        {
            var background = QZRStaticManagerComponent.Instance.GetTalentBgSprite(talent.TalentBgType);
            In(QZRConfigType.TalentConfig).At(talent.TalentType).Expect(talent.TalentSprite != null && background != null);
        }

        // Goes through the enum and not the document, so a card type without an entry gives null
        // and is reported.
        foreach (var card in QZRExtension.GetAllEnumValuesExcept(QZRCardType.None))
            In(QZRConfigType.CardConfig).At(card).Expect(game.CardManager.GetCardConfig(card)?.CardSprite != null);
        foreach (var currency in QZRExtension.GetAllEnumValuesExcept(QZRScoreType.None))
            In("Icons/ScoreTypes").At(currency).Expect(game.ScoreManager.GetScoreSprite(currency) != null);
        foreach (var report in driver.CrashReports)
            In("Start-up").Expect(false, $"no report, but got \"{report}\"");
    }

    private static void CheckHero(Place place, HeroConfig hero)
    {
        place.Expect(hero.HeroSprite != null, $"a sprite for HeroSpriteName {hero.HeroSpriteName}");
        place.Expect(hero.AbilitySprite != null, $"a sprite for UltimateAbilityPoolName {hero.UltimateAbilityPoolName}");
        place.Expect(QZRStaticManagerComponent.Instance.GetFillSprite(hero.UniqueId) != null);
        // Each look needs two pictures, one for the battle and one for the shop.
        foreach (var look in hero.MergePoolNameMappings)
            place.At(look.HeroPoolName).Expect(look.Sprite != null && look.ShopSprite != null);
    }
}
