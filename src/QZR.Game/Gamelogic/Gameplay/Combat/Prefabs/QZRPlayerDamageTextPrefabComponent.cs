namespace QZR.Gamelogic.Gameplay;

/// <summary>A damage number on the screen rather than in the world.</summary>
internal sealed class QZRPlayerDamageTextPrefabComponent : QZRTimedPoolable
{
    internal required Label _damageText;
    internal float _animDuration = 1.5f;

    public void SetText(float damageAmount)
    {
        _damageText.Text = damageAmount.ToString("N0");
        ReturnAfter(_animDuration);
    }
}
