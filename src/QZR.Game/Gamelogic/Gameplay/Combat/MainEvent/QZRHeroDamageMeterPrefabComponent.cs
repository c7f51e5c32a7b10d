namespace QZR.Gamelogic.Gameplay;

/// <summary>One hero's damage to the main event's boss, and its share of the whole.</summary>
internal sealed class QZRHeroDamageMeterPrefabComponent : QZRLogicZirnBehaviour
{
    internal required Image _heroImage;
    internal required Label _heroNameText;
    internal required Label _totalDamageText;
    internal required Label _totalDamagePercentageText;
    internal required Slider _slider;
    internal required Image _fillImage;

    public int UniqueId { get; private set; }
    public float TotalDamage { get; private set; }

    public void SetHeroDamageMeter(int uniqueId)
    {
        UniqueId = uniqueId;
        if (GameManager.HeroManager.GetHeroConfig(uniqueId) is not { } hero)
            return;
        _heroImage.Sprite = hero.HeroSprite;
        _heroNameText.Text = hero.HeroName;
        _fillImage.Sprite = StaticManager.GetFillSprite(uniqueId);
        UpdateDamageUI(0, 0);
    }

    /// <param name="share">From 0 to 1.</param>
    public void UpdateDamageUI(float totalDamage, float share) =>
        UpdateDamageUI(totalDamage, (int)MathF.Round(share * 100, MidpointRounding.AwayFromZero), share);

    /// <param name="percent">The share in whole percents, which the rows' own add up to a hundred.</param>
    /// <param name="share">From 0 to 1.</param>
    public void UpdateDamageUI(float totalDamage, int percent, float share)
    {
        TotalDamage = totalDamage;
        _totalDamageText.Text = totalDamage.ToString("N0");
        _totalDamagePercentageText.Text = $"{percent:N0}%";
        _slider.Value = share;
    }

    protected override void Created() => (_slider.Min, _slider.Max) = (0, 1);
}
