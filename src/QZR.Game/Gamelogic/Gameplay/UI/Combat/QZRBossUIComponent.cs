/*
 * Shows a boss's arrival and health, driven by two events. OnBossAppear fills the bar and shows
 * the banner for three seconds, and OnUpdateBossHealth then moves the bar until the health is
 * gone. Both parts start hidden.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The banner that announces a boss, and its health bar.</summary>
internal sealed class QZRBossUIComponent : QZRLogicZirnBehaviour
{
    private const float BannerSeconds = 3;

    internal required SceneObject _bossAppearPanel;

    /// <summary>The whole bar, of which the slider is only the fill.</summary>
    internal required SceneObject _bossHealthBar;
    internal required Slider _bossHealthSlider;
    internal required Image _categoryImage;
    internal required Label _bossHealthText;

    private Routine? _bannerCoroutine;

    protected override void Created()
    {
        Listen<float>(QZREventNames.OnUpdateBossHealth, OnUpdateBossHealth);
        ListenToAny(QZREventNames.OnBossAppear, OnBossAppear);
    }

    protected override void FirstFrame()
    {
        _bossAppearPanel.SetActive(false);
        _bossHealthBar.SetActive(false);
    }

    private void OnUpdateBossHealth(float fraction)
    {
        // The bar hides itself at zero, so no separate event for the boss's death is needed.
        _bossHealthBar.SetActive(fraction > 0);
        _bossHealthSlider.Value = fraction;
        // The health comes as a fraction: 0.42 fills 0.42 of the slider and is written as 42%.
        _bossHealthText.Text = $"{(fraction * 100).GetNumberFormatZero()}%";
    }

    private void OnBossAppear(object? payload)
    {
        // Another payload, or null, leaves the category picture as it was, and the banner still
        // appears.
        if (payload is QZRCategoryType category)
            (_categoryImage.Sprite, _categoryImage.Color) = StaticManager.GetCategoryHelper(category);
        OnUpdateBossHealth(1);
        _bossAppearPanel.SetActive(true);
        // A second boss within the three seconds restarts the wait, so the first timer cannot cut
        // its banner short.
        StopAndStartWaitForSeconds(ref _bannerCoroutine, BannerSeconds, () => _bossAppearPanel.SetActive(false));
    }
}
