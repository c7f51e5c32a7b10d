namespace QZR.Gamelogic.Gameplay;

/// <summary>The flash and sound where a projectile strikes.</summary>
internal sealed class QZRAbilityExplosionEffectPrefabComponent : QZRTimedPoolable
{
    internal float _returnDelay = 1;

    public void SetExplosionEffect(Vector3 position, QZRSoundName soundName)
    {
        soundName.Play();
        Owner.Position = position;
        ReturnAfter(_returnDelay);
    }
}
