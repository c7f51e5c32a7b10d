/*
 * Drives two sliders from one stored health share. The red one jumps to the new share as soon as
 * OnUpdateHealth arrives; the white one waits for OnPlayerDamage and a pause, then slides. The
 * slide reads _percentage when the pause ends, so health that changes during the pause is
 * included.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>A health bar for the player, with a white trail after each hit. No scene has one: only units have health.</summary>
internal sealed class QZRHealthPanelUIComponent : QZRLogicZirnBehaviour
{
    public const string DAMAGE = "Damage";

    private static readonly Color HitTint = new(1, 0.89f, 0.31f, 1);

    internal Animator[] _aniamtors = [];
    internal required Slider _sliderWhite;
    internal required Slider _sliderRed;
    internal required Label _healthText;
    internal required Label _healthPercentageText;
    internal required Image _whiteSliderImage;
    internal float _whiteSliderDelay = 1;
    internal float _whiteDuration = 0.25f;

    private float _percentage;
    private Routine? _whiteSliderCoroutine;
    private Routine? _coroutine;

    // Healing needs no handler: the new health arrives with OnUpdateHealth.
    protected override void Created()
    {
        Listen<(float Current, float Maximum)>(QZREventNames.OnUpdateHealth, health => OnUpdateHealth(health.Current, health.Maximum));
        Listen(QZREventNames.OnPlayerDamage, OnPlayerDamage);
    }

    private void OnUpdateHealth(float current, float maximum)
    {
        // A maximum of 0 or less gives an empty bar instead of a division by zero, and 150 of 100
        // is held at 1.
        _percentage = maximum > 0 ? Math.Clamp(current / maximum, 0, 1) : 0;
        _sliderRed.Value = _percentage;
        // Rounded up, so a sliver of health such as 1 of 1000 reads 1% and not 0%.
        _healthPercentageText.Text = $"{MathF.Ceiling(_percentage * 100)}%";
        _healthText.Text = $"HP: {current.GetDamageFormat()}/{maximum.GetDamageFormat()}";
    }

    private void OnPlayerDamage()
    {
        foreach (var animator in _aniamtors)
            animator.SetTrigger(DAMAGE);
        _whiteSliderImage.Color = HitTint;
        // A further hit during the pause restarts it, so a quick series of hits ends in one slide.
        StopAndStartWaitForSeconds(ref _coroutine, _whiteSliderDelay, SlideWhiteBar);
    }

    private void SlideWhiteBar()
    {
        _whiteSliderImage.Color = Color.White;
        ChangeValueOverTime(ref _whiteSliderCoroutine, _sliderWhite.Value, _percentage, _whiteDuration, to => _sliderWhite.Value = to);
    }
}
