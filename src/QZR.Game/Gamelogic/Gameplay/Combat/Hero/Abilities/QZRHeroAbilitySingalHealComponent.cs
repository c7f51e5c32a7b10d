namespace QZR.Gamelogic.Gameplay;

/// <summary>The glow on a single healed hero.</summary>
internal sealed class QZRHeroAbilitySingalHealComponent : QZRTimedPoolable
{
    internal float _autoReturnTime = 0.5f;

    public void SetSingalHeal() => ReturnAfter(_autoReturnTime);
}
