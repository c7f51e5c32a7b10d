/*
 * Redeems the typed code and shows the outcome as a coloured message. Each try locks the button
 * for a second, whatever the outcome; typing hides the message, and opening the box again clears
 * everything.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The box in which codes are redeemed, one try a second.</summary>
internal sealed class QZRReedemUIComponent : QZRLogicZirnBehaviour
{
    private const float SecondsBetweenTries = 1;

    internal required Button _reedemButton;
    internal required TextField _reedemInputField;
    internal required Label _validReedemText;
    internal required Color _successColor;
    internal required Color _invalidColor;

    protected override void Created()
    {
        _reedemButton.OnClick(Reedem);
        _reedemInputField.Changed += _ => _validReedemText.Owner.SetActive(false);
    }

    protected override void BecameActive()
    {
        _reedemButton.Interactable = true;
        _reedemInputField.Text = "";
        _validReedemText.Owner.SetActive(false);
    }

    /// <summary>
    /// This also stops the pending unlock, which is why BecameActive enables the button itself.
    /// </summary>
    protected override void BecameInactive() => StopAllRoutines();

    private void Reedem()
    {
        // Codes already redeemed are looked up first, so TryReedemReward runs only for the others.
        var (codes, code) = (GameManager.ReedemManager, _reedemInputField.Text);
        _validReedemText.Owner.SetActive(true);
        (_validReedemText.Text, _validReedemText.Color) = codes.GetIsContain(code) ? ("Already Reedemed", _invalidColor)
            : codes.TryReedemReward(code) ? ("Exchange successful", _successColor)
            : ("Invalid code!", _invalidColor);
        _reedemButton.Interactable = false;
        // Real time, so the button comes back even while game time stands still.
        WaitForSecondsRealtime(SecondsBetweenTries, () => _reedemButton.Interactable = true);
    }
}
