/*
 * Deals the summoned heroes into fixed slots with a coroutine that SummonItems restarts for each
 * summon. _spawnItemsRunning decides what a click on the background does: during the reveal it
 * hurries the rest, afterwards it leaves. The click handler and the coroutine share _delay.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Reveals ten heroes, one after another.</summary>
internal sealed class QZRMultiSummoningUIComponent : QZRSummoningViewUIComponent
{
    private const float HurriedDelay = 0.05f;

    internal required Button _skipBgButton;
    internal required Button _backButton;
    internal required QZRSummonHeroPrefabUIComponent[] _summonItemPrefabs;
    internal float _spawnItemsDelay = 0.3f;

    private float _delay;
    private bool _spawnItemsRunning;
    private Routine? _coroutine;

    public QZRMultiSummoningUIComponent() => _summonAmount = 10;

    public override void SummonItems(List<QZRSummonedHeroDetail> heroes)
    {
        _summonButtonHolder.SetActive(false);
        _backButton.Owner.SetActive(false);
        // A skip in the previous summon may have left it locked.
        _skipBgButton.Interactable = true;
        StopAndStartCoroutine(ref _coroutine, SpawnItems(heroes));
    }

    protected override void Created()
    {
        base.Created();
        _backButton.Clicked += Leave;
        _skipBgButton.Clicked += OnClickSkip;
    }

    private IEnumerable<Wait> SpawnItems(List<QZRSummonedHeroDetail> heroes)
    {
        _spawnItemsRunning = true;
        // Set anew each time, since a skip leaves it at 0.05.
        _delay = _spawnItemsDelay;
        foreach (var slot in _summonItemPrefabs)
            slot.Owner.SetActive(false);

        // Zip stops at the shorter side: heroes beyond the last slot are not shown, and spare
        // slots stay hidden.
        foreach (var (slot, hero) in _summonItemPrefabs.Zip(heroes))
        {
            PlaySound(QZRSoundName.SummonHeroCard);
            slot.Owner.SetActive(true);
            slot.SetSummonHeroPrefab(hero, _delay);
            // The wait already running keeps its length, so a skip takes effect from the next
            // slot.
            yield return Wait.RealSeconds(_delay);
        }

        // From here on a click on the background leaves instead of hurrying.
        _spawnItemsRunning = false;
        _backButton.Owner.SetActive(true);
        OfferSummonAgain();
    }

    private void OnClickSkip()
    {
        if (!_spawnItemsRunning)
        {
            Leave();
            return;
        }

        // The pause keeps the second half of a double click from closing what the first half hurried.
        _delay = HurriedDelay;
        _skipBgButton.Interactable = false;
        WaitForSeconds(_spawnItemsDelay, () => _skipBgButton.Interactable = true);
    }
}
