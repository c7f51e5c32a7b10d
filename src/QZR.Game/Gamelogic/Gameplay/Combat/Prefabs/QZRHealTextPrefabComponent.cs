namespace QZR.Gamelogic.Gameplay;

/// <summary>The floating number of a heal.</summary>
internal sealed class QZRHealTextPrefabComponent : QZRFloatingTextComponent
{
    internal required Label _healText;

    public void SetHealText(float healAmount) => Float(_healText, healAmount.ToString("N0"));
}
