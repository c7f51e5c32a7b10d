/*
 * Hands the click to the stage chest manager and then asks it again, so that button, dot and
 * greyscale all follow from one answer. That answer is read only at start and after a click.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Claims every stage chest earned so far; grey while there is none.</summary>
internal sealed class QZRStageChestButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _highlight;
    internal required Greyscale _greyScale;

    protected override void Created()
    {
        _button.Clicked += () =>
        {
            GameManager.StageChestManager.TryClaimStageChest();
            UpdateUI();
        };
        UpdateUI();
    }

    private void UpdateUI()
    {
        var canClaim = GameManager.StageChestManager.GetCanClaimAnyStageChest();
        _button.Interactable = canClaim;
        _highlight.SetActive(canClaim);
        _greyScale.Enabled = !canClaim;
    }
}
