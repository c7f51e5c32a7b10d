/*
 * Carries the battle from wave to wave. StartBattle records the formation and starts the fight;
 * the last enemy's removal leads to WinWave or WinLevel, and enough hero deaths lead to LoseLevel.
 * After a won wave, heroes reaching the win point call EndWinCoroutine, which starts the cycle
 * that rebuilds the field from _currentHeros and spawns the next wave. HasResult keeps a new cycle
 * from starting once the battle is decided.
 */
namespace QZR.Gamelogic.Gameplay;

// One wave: the fade, the build phase, the fight and the walk to the win point.
internal sealed partial class QZRGameManagerComponent
{
    private const int WavesPerCardOffer = 3;

    private readonly float _endWinDelay = 1.5f;
    private readonly float _fadeInOutDuration = 0.5f;
    private readonly List<QZRCombatHero> _currentHeros = [];
    private Routine? _endWinCoroutine;
    private Routine? _newLifeCircleCoroutine;
    private int _winHeroCounter;
    private int _heroDeath;

    /// <summary>The deaths that lose the level: the heroes that entered the fight, and the bats summoned since.</summary>
    public int HeroDeathTarget { get; set; }

    public void StartBattle()
    {
        PlaySound(QZRSoundName.BattleButton);
        // While the reroll tutorial is due and a reroll can be paid, the click opens the tutorial
        // instead and the build phase goes on.
        if (CanPayReroll && GameManager.TutorialManager.GetNeedShowRerollTutorial(LevelType, GetLevel()))
        {
            QZRTutorialManagerComponent.Instance.SetRerollTutorial(CurrentRerollCost.ToString("N0"));
            return;
        }

        TryChangeStatusDragHandler(false);
        ShowBuildButtons(false);
        QZRHeroShopManagerComponent.Instance.OnStartFight();
        // Recorded before the fight starts, while the heroes still stand where the player put
        // them. SpawnActiveHeros restores this list, and its length sets the death target.
        SetCurrentHerosList();
        WaitForFrame(() =>
        {
            InvokeEvent(QZREventNames.OnStartFight);
            // Units whose objects are inactive leave the registry here. Such an enemy would
            // otherwise keep ActiveEnemies from emptying, and the wave could not be won.
            WaitForAmountFrames(2, RemoveAbsentUnits);
        });
    }

    /// <summary>Brings back the formation of the last fight, the fallen included.</summary>
    public void SpawnActiveHeros()
    {
        foreach (var (position, heroConfig, mergeLevel, ascensionLevel) in _currentHeros)
            SpawnHero(position, heroConfig, mergeLevel, ascensionLevel);
    }

    public void OnHeroDeath()
    {
        // Three heroes and no bats make the third death lose the level. Later deaths pass the test
        // too, but TryEndBattle turns them away.
        if (++_heroDeath >= HeroDeathTarget)
            LoseLevel();
    }

    public void RemoveActiveEnemy(string enemyName)
    {
        // A name that is no longer registered ends here, so an enemy reported twice is counted
        // once.
        if (!ActiveEnemies.Remove(enemyName))
            return;
        TotalEnemyKilled++;
        if (ActiveEnemies.Count > 0 || HasResult)
            return;

        // The wave index starts at zero: with 10 waves, index 9 gives 10 and wins the level.
        if (_currentWave + 1 >= WaveCount)
            WinLevel();
        else
            WinWave();
    }

    /// <summary>A hero has reached the win point.</summary>
    public void EndWinCoroutine()
    {
        // Not null while a cycle is under way, so a late arrival cannot start a second one.
        if (_newLifeCircleCoroutine != null)
            return;
        // Each arrival starts the delay afresh, and the arrival that brings the counter up to the
        // number of active heroes skips it. Should one of four heroes never arrive, the cycle
        // still begins 1.5 seconds after the third.
        StopAndStartWaitForSeconds(ref _endWinCoroutine, _endWinDelay, SetNewLifeCircle);
        if (++_winHeroCounter != ActiveHeros.Count)
            return;
        StopWithNullifyCoroutine(ref _endWinCoroutine);
        SetNewLifeCircle();
    }

    private void WinWave()
    {
        StaticManager.WinWaveGameSpeed();
        _gameSpeedButton.Owner.SetActive(false);
        // The index still names the wave just won; SpawnNextWave moves it on later.
        CurrentCoins += _bonusCoinsPerWave + GameManager.SpawnManager.GetCoinsPerWave(_currentWave);
        InvokeEvent(QZREventNames.OnWinWave);
        AddTaskProgress(QZRTaskType.ClearWave, 1);
        if (!_usedReroll)
            AddTaskProgress(QZRTaskType.ClearWaveWithoutReroll, 1);
    }

    private void SetNewLifeCircle()
    {
        // An arrow still in flight can fell the last hero on the way to the win point.
        if (HasResult)
            return;
        _ninjaIndex = 0;
        UnlockGameSpeed();
        InvokeEvent(QZREventNames.OnFadeInOut, _fadeInOutDuration);
        StopAndStartCoroutine(ref _newLifeCircleCoroutine, NewLifeCircleCoroutine());
    }

    private IEnumerable<Wait> NewLifeCircleCoroutine()
    {
        yield return Wait.RealSeconds(_fadeInOutDuration + 0.1f);
        // The level can still be lost during the fade, so the result is checked again before the
        // field is cleared.
        if (HasResult)
            yield break;
        _usedReroll = false;
        _winHeroCounter = 0;
        Manager.PoolManager.ReturnAllPoolables();
        yield return Wait.NextFrame;

        TryChangeStatusDragHandler(true);
        SpawnHeros();
        SpawnNextWave();
        // The index already names the coming wave, so indexes 2, 5 and 8, the third, sixth and
        // ninth waves, bring an offer of cards.
        if ((_currentWave + 1) % WavesPerCardOffer == 0)
            WaitForSecondsRealtime(0.1f, OfferCards);
        else
            ShowBuildPhase();
        _gameSpeedButton.Owner.SetActive(true);
        // Without this, EndWinCoroutine would ignore the arrivals after the next wave and the
        // battle would stop there.
        _newLifeCircleCoroutine = null;
    }

    private void ShowBuildPhase()
    {
        QZRHeroShopManagerComponent.Instance.ResetFight();
        ShowBuildButtons(true);
    }

    private void OfferCards()
    {
        ShowBuildPhase();
        InvokeEvent(QZREventNames.OnShowCards);
    }

    private void SpawnHeros()
    {
        QZRHeroShopManagerComponent.Instance.SpawnHerosToShop();
        SpawnActiveHeros();
    }

    private void SpawnNextWave()
    {
        ShowBuildButtons(false);
        _currentWave++;
        if (_levelConfig!.WaveConfigs.ElementAtOrDefault(_currentWave) is not { } wave)
            return;
        SpawnEnemies(wave);
        InvokeEvent(QZREventNames.OnUpdateNextWave, (_currentWave, WaveCount));
        WaitForFrame(() => ShowBuildButtons(true));
    }

    private void SpawnEnemies(QZRWaveConfig wave)
    {
        var enemies = GameManager.EnemyManager;
        foreach (var spawnConfig in wave.EnemySpawnConfigs)
        {
            // A pool name without a config is skipped. AddActiveEnemy moves the id on after each
            // enemy it registers, so the next spawn gets a fresh one.
            if (enemies.GetEnemyConfig(spawnConfig.PoolName) is { } enemyConfig)
                AddActiveEnemy(enemies.SpawnEnemy(_enemyUniqueId, enemyConfig, spawnConfig, _levelIndex));
        }
    }

    private void SetCurrentHerosList()
    {
        _currentHeros.Clear();
        foreach (var hero in ActiveHeros.Values)
            _currentHeros.Add(new QZRCombatHero(hero.Owner.Position, hero.HeroConfig, hero.MergeLevel, hero.AscensionLevel));
        _heroDeath = 0;
        HeroDeathTarget = _currentHeros.Count;
    }

    private sealed record QZRCombatHero(Vector3 Position, HeroConfig HeroConfig, int MergeLevel, int AscensionLevel);
}
