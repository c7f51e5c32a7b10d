/*
 * Binds a day cell to the LoginEventManager and fills it with either a currency or a hero reward.
 * Created derives _day from the hierarchy, so reordering the cells changes which day they show and
 * claim.
 */
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A day of the 30-day calendar; its position among its siblings tells which.</summary>
internal sealed class QZRLoginEventPrefabUIComponent : QZRCalendarDayUIComponent
{
    internal required QZRRarityTypeUIComponent[] _rarityTypes;

    protected override bool CanClaim => Calendar.GetCanClaimReward(_day);

    protected override bool IsClaimed => Calendar.GetIsClaimedReward(_day);

    private static QZRLoginEventManager Calendar => GameManager.LoginEventManager;

    protected override void Created()
    {
        base.Created();
        // Sibling indexes start at 0 and days at 1: the first child is day 1, the thirtieth day
        // 30.
        _day = Owner.SiblingIndex + 1;
        _dayText.Text = $"{_day}";
        if (Calendar.GetLoginEventConfig(_day) is not { } config)
            return;
        // Currency wins if a config has both kinds of reward; the hero is looked at only when the
        // score type is None.
        if (config.ScoreReward.ScoreType != QZRScoreType.None)
        {
            ShowCurrency(config.ScoreReward);
            _rarityTypes.ShowOnly(QZRRarityType.Common);
        }
        else if (config.HeroReward.HeroUniqueId is not (0 or LoginEventConfig.NoHero))
        {
            ShowHero(config.HeroReward);
        }
    }

    protected override void Claim() => Calendar.TryClaimReward(_day);

    private void ShowHero(QZRHeroHelper reward)
    {
        var hero = GameManager.HeroManager.GetHeroConfig(reward.HeroUniqueId);
        _rewardImage?.Sprite = hero?.HeroSprite;
        // An unknown hero id leaves the text empty and falls back to the Common rarity.
        _rewardText?.Text = hero is null ? "" : $"{reward.Amount}";
        _rarityTypes.ShowOnly(hero?.RarityType ?? QZRRarityType.Common);
    }
}
