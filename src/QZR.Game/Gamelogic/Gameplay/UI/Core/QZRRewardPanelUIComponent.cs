/*
 * Collects currency gains in _scoreTypeAmounts and shows them from one routine, ProcessScores,
 * which starts with the first gain. Coins or gems alone go straight to ShowerAndForget; otherwise
 * the popup reveals its tiles one by one, and its close button later runs the shower. While
 * _processScoreCoroutine is set, new gains only add to the amounts. These are emptied by the
 * shower, so gains made while the popup is open add to those it already shows.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>Shows what the player just gained: a shower for coins or gems alone, a popup for anything else.</summary>
internal sealed class QZRRewardPanelUIComponent : QZRLogicZirnBehaviour
{
    private const float TileSeconds = 0.1f;
    private const float ShowerSeconds = 3;

    internal required Button _closeBgButton;
    internal required GridLayout _gridLayoutGroup;
    internal required SceneObject _panel;
    internal required QZRScoreTypeRewardDisplayUIComponent[] _rewardPrefabs;
    internal required ParticleEmitter _coinsParticle;
    internal required ParticleEmitter _gemsParticle;

    private readonly Dictionary<QZRScoreType, int> _scoreTypeAmounts = [];
    private QZRHeroHelper? _heroHelper;
    private Routine? _processScoreCoroutine;
    private Routine? _coinsCoroutine;
    private Routine? _gemsCoroutine;

    /// <summary>
    /// A hero alone opens the popup, since an empty set of amounts does not match the
    /// single-currency case.
    /// </summary>
    public void OnAddItem(object? payload)
    {
        if (payload is not QZRHeroHelper hero)
            return;
        _heroHelper ??= hero;
        _processScoreCoroutine ??= StartRoutine(ProcessScores());
    }

    protected override void Created()
    {
        _panel.SetActive(false);
        _coinsParticle.Owner.SetActive(false);
        _gemsParticle.Owner.SetActive(false);
        _closeBgButton.Clicked += OnClose;
        Listen<(QZRScoreType Type, int Amount)>(QZREventNames.OnAddScoreType, gain =>
        {
            // Added as long and then capped, so 2,000,000,000 plus 500,000,000 gives 2,147,483,647
            // instead of wrapping to a negative amount.
            _scoreTypeAmounts[gain.Type] = int.CreateSaturating((long)_scoreTypeAmounts.GetValueOrDefault(gain.Type) + gain.Amount);
            _processScoreCoroutine ??= StartRoutine(ProcessScores());
        });
    }

    private IEnumerable<Wait> ProcessScores()
    {
        // The gains of one frame are shown together.
        _closeBgButton.Interactable = false;
        yield return Wait.NextFrame;

        // An open popup has to go through the tiles again, or its button would stay off for good.
        if (!_panel.IsShown && _scoreTypeAmounts.Keys.ToArray() is [QZRScoreType.Coin or QZRScoreType.Gem])
        {
            // Coins bring their own sound in ShowerAndForget, so only gems need one here.
            if (_scoreTypeAmounts.ContainsKey(QZRScoreType.Gem))
                PlaySound(QZRSoundName.RewardPanelSound);
            ShowerAndForget();
            // Cleared by hand, or the finished routine would keep the next gain from starting a
            // new one.
            _processScoreCoroutine = null;
            yield break;
        }

        PlaySound(QZRSoundName.RewardPanelSound);
        _panel.SetActive(true);
        _gridLayoutGroup.Alignment = _scoreTypeAmounts.Count < 5 ? Anchor.Centre : Anchor.Top;
        _rewardPrefabs.HideAll();
        foreach (var tile in _rewardPrefabs)
        {
            if (!_scoreTypeAmounts.TryGetValue(tile.GetScoreType(), out var amount))
                continue;
            tile.Show(amount);
            // Runs beside this routine and shrinks the tile from 135% to full size while the wait
            // below holds back the next one.
            StartRoutine(QZRExtension.ChangeValueOverTime(Vector3.One * 1.35f, Vector3.One, TileSeconds,
                scale => tile.Owner.LocalScale = scale));
            yield return Wait.Seconds(TileSeconds);
        }

        (_processScoreCoroutine, _heroHelper) = (null, null);
        // The handle is already free during this last wait, so a gain that arrives now starts a
        // fresh routine.
        yield return Wait.Seconds(TileSeconds);
        // If a newer routine has started, it is still busy with the tiles and turns the button on
        // itself when it ends.
        _closeBgButton.Interactable = _processScoreCoroutine is null;
    }

    private void OnClose()
    {
        ShowerAndForget();
        _heroHelper = null;
    }

    private void ShowerAndForget()
    {
        if (_scoreTypeAmounts.ContainsKey(QZRScoreType.Coin))
        {
            PlaySound(QZRSoundName.CoinsFly);
            ShowParticle(_coinsParticle, ref _coinsCoroutine);
        }

        if (_scoreTypeAmounts.ContainsKey(QZRScoreType.Gem))
            ShowParticle(_gemsParticle, ref _gemsCoroutine);
        _scoreTypeAmounts.Clear();
    }

    /// <summary>
    /// Each emitter has its own handle, so a new coin shower restarts its three seconds without
    /// cutting the gems short.
    /// </summary>
    private void ShowParticle(ParticleEmitter emitter, ref Routine? handle)
    {
        emitter.Owner.SetActive(true);
        emitter.Play();
        StopAndStartWaitForSeconds(ref handle, ShowerSeconds, () => emitter.Owner.SetActive(false));
    }
}
