/*
 * Selects a formation on a click and lights its highlight while the deck manager reports that
 * formation as active.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Makes one formation the active one; its place among its siblings says which.</summary>
internal sealed class QZRFormationButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _highlight;
    internal required Button _button;

    private int _formationIndex;

    protected override void Created()
    {
        // Places among siblings start at 0 and the formations chosen here at 1, so moving a button
        // changes which one it selects.
        _formationIndex = Owner.SiblingIndex + 1;
        _button.OnClick(() => GameManager.DeckManager.SetActiveDeck(_formationIndex));
        ListenWhileActive(QZREventNames.OnChangeFormation, UpdateUI);
    }

    /// <summary>
    /// Catches up with a formation change that came while the button was inactive.
    /// </summary>
    protected override void BecameActive() => UpdateUI();

    private void UpdateUI() => _highlight.SetActive(GameManager.DeckManager.GetActiveDeck() == _formationIndex);
}
