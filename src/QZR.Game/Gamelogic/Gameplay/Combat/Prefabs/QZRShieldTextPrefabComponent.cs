namespace QZR.Gamelogic.Gameplay;

/// <summary>The floating number of a shield.</summary>
internal sealed class QZRShieldTextPrefabComponent : QZRFloatingTextComponent
{
    internal required Label _shieldText;

    public void SetShieldText(float shieldAmount) => Float(_shieldText, shieldAmount.ToString("N0"));
}
