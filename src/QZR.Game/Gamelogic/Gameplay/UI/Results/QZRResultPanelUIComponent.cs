/*
 * Supplies the stages that the victory and defeat panels chain in their own coroutines:
 * ShowRewards, then ShowHeros, then ShowReturnButton. ShowRewards has to come first, because it
 * hides what the later two show. The skip button only raises _speed, so it works through the
 * derived class's Delay, which must take that speed into account.
 */
using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>What victory and defeat share: rewards and heroes revealed one by one, a skip, and the way back. They pay nothing.</summary>
internal abstract class QZRResultPanelUIComponent : QZRLogicZirnBehaviour
{
    protected const float RowSeconds = 0.25f;
    private const int SkipSpeed = 5;

    internal required SceneObject _blackImage;
    internal required SceneObject _detailsPanel;
    internal required Template<QZRHeroDetailPrefabUIComponent> _heroDetailsPrefab;
    internal required SceneObject _contentHolder;
    internal required Button _skipButton;
    internal required Button _returnButton;
    internal required QZRScoreTypeRewardDisplayUIComponent[] _scoreTypeRewards;

    protected int _speed = 1;
    protected Routine? _showRewardsCoroutine;

    private Routine? _coroutine;

    protected static QZRGameManagerComponent Battle => QZRGameManagerComponent.Instance;

    /// <summary>
    /// The scene load is passed to Leave as a callback, so Leave decides when it starts.
    /// </summary>
    public void ReturnToMainMenu() => QZRBattleExit.Leave(this, _blackImage, () =>
        StopAndStartCoroutine(ref _coroutine, QZRExtension.LoadSceneAsync(QZRScenes.MainMenu)));

    /// <summary>
    /// An override has to call this one, or the skip button does nothing.
    /// </summary>
    protected override void Created() => _skipButton.Clicked += () =>
    {
        _speed = SkipSpeed;
        _skipButton.Owner.SetActive(false);
    };

    /// <summary>A pause of the reveal, which the skip shortens.</summary>
    protected abstract Wait Delay(float seconds);

    protected IEnumerable<Wait> ShowRewards(IReadOnlyDictionary<QZRScoreType, int> rewards, float secondsPerTile)
    {
        // Hidden until ShowReturnButton, so that the player cannot leave by it in the middle of
        // the reveal.
        _returnButton.Owner.SetActive(false);
        _detailsPanel.SetActive(false);
        _scoreTypeRewards.HideAll();
        // The tiles' order in the array is the order of the reveal, and a reward whose type has no
        // tile is not shown.
        foreach (var tile in _scoreTypeRewards)
        {
            // A defeat in the first wave pays a share of nothing, which is no reward to show.
            if (!rewards.TryGetValue(tile.GetScoreType(), out var amount) || amount <= 0)
            {
                // A tile with nothing to show costs one frame instead of a full pause.
                yield return Wait.NextFrame;
                continue;
            }

            yield return Delay(secondsPerTile);
            tile.Show(amount);
            PlaySound(QZRSoundName.GenericSound);
        }
    }

    protected IEnumerable<Wait> ShowHeros()
    {
        _detailsPanel.SetActive(true);
        // Sorted by damage, highest first, and put in a list before the first pause, so heroes
        // added or removed during the reveal neither reorder nor break it.
        foreach (var (uniqueId, details) in Battle.GetHerosCombatDetails().OrderByDescending(hero => hero.Value.TotalDamage).ToList())
        {
            _heroDetailsPrefab.Create(_contentHolder).SetHeroDetails(uniqueId, details);
            PlaySound(QZRSoundName.GenericSound);
            yield return Delay(RowSeconds);
        }
    }

    protected void ShowReturnButton()
    {
        _skipButton.Owner.SetActive(false);
        _returnButton.Owner.SetActive(true);
    }
}
