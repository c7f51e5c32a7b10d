/*
 * Lets each OnSetSpecialAbility event roll for a splash, which shows the picture, slows the game,
 * restores both and then waits out a cooldown. The _coroutine handle doubles as the lock: it stays
 * set through the cooldown, so events in between are dropped, not queued.
 */
namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>Now and then announces a hero's ultimate with its picture, in slow motion.</summary>
internal sealed class QZRSpecialAttackPanelComponent : QZRLogicZirnBehaviour
{
    private const float SlowMotion = 0.1f;

    internal required Image _image;
    internal required SceneObject _holder;

    /// <summary>Real seconds, as is the delay.</summary>
    internal float _duration = 2;

    /// <summary>In percent.</summary>
    internal int _chance = 20;
    internal int _delayBetween = 60;

    private Routine? _coroutine;

    protected override void Created()
    {
        _holder.SetActive(false);
        Listen<Sprite>(QZREventNames.OnSetSpecialAbility, OnSetSpecialAbility);
    }

    private void OnSetSpecialAbility(Sprite hero)
    {
        // Held time is left alone, because the splash writes Time.Scale itself and would set a
        // paused game moving.
        if (_coroutine != null || StaticManager.IsTimeHeld)
            return;
        _image.Sprite = hero;
        // A failed roll leaves _coroutine null, so the next event may roll again at once.
        if (App.Current.Random.Range(1, 101) <= _chance)
            _coroutine = StartRoutine(Splash());
    }

    private IEnumerable<Wait> Splash()
    {
        GameManager.SettingsManager.TryVibrate(QZRVibrationType.Medium);
        PlaySound(QZRSoundName.SpecialAttackPanel);
        _holder.SetActive(true);
        Time.Scale = SlowMotion;
        // At a scale of 0.1, two game seconds would last twenty real ones.
        yield return Wait.RealSeconds(_duration);

        _holder.SetActive(false);
        StaticManager.SetGameSpeedToDefault();
        yield return Wait.RealSeconds(_delayBetween);
        _coroutine = null;
    }
}
