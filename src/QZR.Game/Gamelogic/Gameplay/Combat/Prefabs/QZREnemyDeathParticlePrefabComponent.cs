/*
 * Plays a particle burst at a given position and returns itself to its pool after a fixed delay.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>A puff where an enemy fell.</summary>
internal sealed class QZREnemyDeathParticlePrefabComponent : QZRTimedPoolable
{
    internal required ParticleEmitter _particleSystem;
    internal float _delay = 1;

    public void SetDeathParticle(Vector3 position)
    {
        Owner.Position = position;
        _particleSystem.Play();
        ReturnAfter(_delay);
    }
}
