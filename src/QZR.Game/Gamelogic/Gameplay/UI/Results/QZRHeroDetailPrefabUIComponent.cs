/*
 * Fills the row with a hero's sprite, name and three combat totals, which StringFormat shortens
 * when they are large.
 */
using QZR.Gamelogic.Gameplay;

namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>A hero's row in the table after a battle.</summary>
internal sealed class QZRHeroDetailPrefabUIComponent : QZRLogicZirnBehaviour
{
    private const float ShortFormFrom = 100_000;

    internal required Image _heroImage;
    internal required Label _heroNameText;
    internal required Label _totalDamageText;
    internal required Label _totalHealText;
    internal required Label _totalDamageReceivedText;

    public void SetHeroDetails(int uniqueId, QZRHeroCombatDetails details)
    {
        // Without a config nothing is written, not even the totals, and the row keeps what it
        // showed.
        if (GameManager.HeroManager.GetHeroConfig(uniqueId) is not { } hero)
            return;
        _heroImage.Sprite = hero.HeroSprite;
        _heroNameText.Text = hero.HeroName;
        _totalDamageText.Text = StringFormat(details.TotalDamage);
        _totalHealText.Text = StringFormat(details.TotalHeal);
        _totalDamageReceivedText.Text = StringFormat(details.TotalDamageReceived);
    }

    /// <summary>
    /// The border takes the short form: 99,999 goes to GetDamageFormat and 100,000 to
    /// GetNumberFormatOne.
    /// </summary>
    private static string StringFormat(float total) => total >= ShortFormFrom ? total.GetNumberFormatOne() : total.GetDamageFormat();
}
