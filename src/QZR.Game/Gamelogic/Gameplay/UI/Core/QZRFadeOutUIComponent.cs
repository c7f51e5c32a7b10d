/*
 * Fades one image over the screen, where fading in means covering it and fading out means clearing
 * it. The first frame clears the screen, and the two events cover it, wait and clear it again. The
 * steps are chained by callbacks and share the _coroutine handle.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>The full-screen fade. It runs in real time, so also while the battle is stopped.</summary>
internal sealed class QZRFadeOutUIComponent : QZRLogicZirnBehaviour
{
    private const float DarkSeconds = 0.2f;

    internal required Image _fadeOutImage;
    internal float _duration = 0.75f;

    private Routine? _coroutine;

    protected override void Created()
    {
        Listen<float>(QZREventNames.OnFadeInOut, DoFadeInOut);
        Listen<(float Duration, float Delay)>(QZREventNames.OnFadeInThenDelayOut, fade =>
            DoFadeIn(fade.Duration, () => WaitForSeconds(fade.Delay, () => DoFadeOut(fade.Duration))));
    }

    protected override void FirstFrame() => DoFadeOut(_duration);

    private void DoFadeInOut(float duration) => DoFadeIn(duration, () => WaitForSecondsRealtime(DarkSeconds, () => DoFadeOut(duration)));

    private void DoFadeIn(float duration, Action onComplete)
    {
        Cover();
        Fade(0, 100, duration, onComplete);
    }

    private void DoFadeOut(float duration)
    {
        Cover();
        // Each half takes the full duration, so 0.75 gives 1.5 seconds in all. At half opacity the
        // image stops catching the pointer, so the player can act before the screen is fully
        // clear.
        Fade(100, 50, duration, () =>
        {
            _fadeOutImage.Rect.CatchesPointer = false;
            Fade(50, 0, duration, () => _fadeOutImage.Owner.SetActive(false));
        });
    }

    private void Cover()
    {
        // Needed before each fade, because the last one ended by switching the image's object off.
        _fadeOutImage.Owner.SetActive(true);
        _fadeOutImage.Rect.CatchesPointer = true;
    }

    private void Fade(float from, float to, float duration, Action onComplete) =>
        ChangeValueOverRealTime(ref _coroutine, from, to, duration,
            percent => _fadeOutImage.SetColorAlpha((int)MathF.Round(percent)), onComplete);
}
