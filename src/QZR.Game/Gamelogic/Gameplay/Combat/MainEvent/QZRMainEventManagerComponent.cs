/*
 * Plays a timed boss fight as one coroutine: it empties the pools, brings back the last formation,
 * summons the boss, counts down and lets the fight run for the set duration. Control then returns
 * through the callback given to StartMainEvent. The callback is reached through Complete, whether
 * the timer, a missing boss or the closing of the game ends the event, and it runs once for each
 * start.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The timed fight against the boss that cannot die, between the last wave of a won level and its victory.</summary>
internal sealed partial class QZRMainEventManagerComponent : QZRLogicZirnBehaviour
{
    private const int CountDownFrom = 3;
    private const float CountDownGrowth = 5;

    internal required SceneObject[] _off;

    /// <summary>Shown once the boss has appeared.</summary>
    internal required SceneObject[] _on;

    internal required SceneObject _title;
    internal required SceneObject _canvas;
    internal required Label _countDownText;
    internal required Label _eventTimerText;
    internal required PostProcessVolume _volume;
    internal required PostProcessProfile _eventProfile;

    /// <summary>
    /// In seconds. Created replaces this value with the configured duration.
    /// </summary>
    private float _duration = 10;
    private QZREnemyPrefabComponent? _eventBossPrefab;
    private Action? _onEventCompleted;
    private Routine? _coroutine;
    private Routine? _scaleCoroutine;

    public static QZRMainEventManagerComponent Instance
    {
        get => App.Slot<QZRMainEventManagerComponent>()!;
        private set => App.SetSlot(value);
    }

    public void StartMainEvent(Action onEventCompleted)
    {
        _onEventCompleted = onEventCompleted;
        _volume.Profile = _eventProfile;
        // Both groups start hidden. The coroutine brings back _on alone, once the boss stands.
        foreach (var hidden in _off.Concat(_on))
            hidden.SetActive(false);
        _title.SetActive(true);
        _canvas.SetActive(true);
        _eventTimerText.Owner.SetActive(false);
        _countDownText.Owner.SetActive(false);
        ResetDamageMeters();
        StopAndStartCoroutine(ref _coroutine, MainEventCoroutine());
    }

    protected override void Created()
    {
        Instance = this;
        _duration = GameManager.MainEventManager.GetDuration();
        Listen(QZREventNames.OnApplicationQuit, OnApplicationQuit);
    }

    // The level is won already, so closing the game in the middle of the event still pays it.
    private void OnApplicationQuit()
    {
        // The callback is held only from the start of an event to its completion, so at other
        // times quitting pays nothing here.
        if (_onEventCompleted is null)
            return;
        Complete();
        Manager.SaveDBManager.CommitAndWait();
    }

    /// <summary>
    /// The field is emptied before the callback is invoked, so a second call, such as one from
    /// quitting just after the event, finds null and cannot pay the win twice.
    /// </summary>
    private void Complete()
    {
        _canvas.SetActive(false);
        (var onEventCompleted, _onEventCompleted) = (_onEventCompleted, null);
        onEventCompleted?.Invoke();
    }

    private IEnumerable<Wait> MainEventCoroutine()
    {
        PlayMusic(QZRMusicType.MainEvent);
        yield return Wait.RealSeconds(1);
        Manager.PoolManager.ReturnAllPoolables();
        yield return Wait.NextFrame;

        var battle = QZRGameManagerComponent.Instance;
        // The level already has its result by now, so heroes who fall to the boss cannot lose it.
        battle.SpawnActiveHeros();
        foreach (var hero in battle.ActiveHeros.Values)
            hero.DisableHeroContainers();
        _eventBossPrefab = battle.MainEventSummonBoss();
        // Without a boss there is nothing to fight, but the level is won, so the victory goes
        // through before the error is logged.
        if (_eventBossPrefab is null)
        {
            Complete();
            Manager.CrashManager.LogExceptionHandling("_eventBossPrefab == null, Big Problem!");
            yield break;
        }

        yield return Wait.RealSeconds(1);
        foreach (var shown in _on)
            shown.SetActive(true);
        // The inner waits are handed on one by one, so the fight cannot start before the count is
        // over.
        foreach (var wait in CountDownCoroutine())
            yield return wait;

        InvokeEvent(QZREventNames.OnStartFight);
        foreach (var wait in EventTimerCoroutine())
            yield return wait;

        (_eventBossPrefab.EnemyHealth as QZREnemyMainEventBossHealthComponent)?.DoDeathAnimation();
        InvokeEvent(QZREventNames.OnEndMainEventFight);
        yield return Wait.RealSeconds(2);
        Complete();
    }

    private IEnumerable<Wait> CountDownCoroutine()
    {
        var number = _countDownText.Owner;
        number.SetActive(true);
        for (var n = CountDownFrom; n > 0; n--)
        {
            _countDownText.Text = n.ToString();
            // The growth runs as a routine of its own while the loop below waits out the fade, so
            // both play together and the fade sets the pace of the count.
            ChangeValueOverRealTime(ref _scaleCoroutine, Vector3.One, new Vector3(CountDownGrowth), 1, scale => number.LocalScale = scale);
            foreach (var wait in QZRExtension.ChangeValueOverRealTime(100, 0, 1, alpha => _countDownText.SetColorTextAlpha((int)alpha)))
                yield return wait;
        }
    }

    private IEnumerable<Wait> EventTimerCoroutine()
    {
        _eventTimerText.Owner.SetActive(true);
        // NaN equals no number, so the first pass is sure to write the text.
        var shown = float.NaN;
        for (var remaining = _duration; ; remaining -= Time.Delta)
        {
            var tenths = MathF.Round(MathF.Max(remaining, 0), 1);
            // The text is rebuilt only when the rounded tenth changes: 9.98 and 9.96 both show
            // 10.0.
            if (tenths != shown)
                _eventTimerText.Text = (shown = tenths).ToString("F1");
            // Tested after the text is written, so a last frame at -0.01 still shows 0.0 before
            // the fight ends.
            if (remaining <= 0)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
