/*
 * Plays the reveal of a single hero. SummonItems hides the offer, the back buttons and the card,
 * then starts the card's animation a frame later; OnRevealed is its completion callback and brings
 * the buttons back.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Reveals one hero.</summary>
internal sealed class QZRSingalSummoningUIComponent : QZRSummoningViewUIComponent
{
    private const float CardSeconds = 0.3f;

    internal required Button[] _backButtons;
    internal required QZRSummonHeroPrefabUIComponent _summonHeroPrefab;

    public override void SummonItems(List<QZRSummonedHeroDetail> heroes)
    {
        _summonButtonHolder.SetActive(false);
        ShowBackButtons(false);
        _summonHeroPrefab.Owner.SetActive(false);
        WaitForFrame(() =>
        {
            _summonHeroPrefab.Owner.SetActive(true);
            // Needs a list that isn't empty; the summoning panel picks this view only for a count
            // of one.
            _summonHeroPrefab.SetSummonHeroPrefab(heroes[0], CardSeconds, OnRevealed);
        });
    }

    protected override void Created()
    {
        // The base call wires the summon-again button.
        base.Created();
        foreach (var button in _backButtons)
            button.Clicked += Leave;
    }

    private void OnRevealed()
    {
        OfferSummonAgain();
        ShowBackButtons(true);
    }

    private void ShowBackButtons(bool shown)
    {
        foreach (var button in _backButtons)
            button.Owner.SetActive(shown);
    }
}
