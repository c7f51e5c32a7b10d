/*
 * Opens a fight for one hero. OnStartFight raises the stealth flag, turns the hero and, after a
 * short delay, runs Ambush, which jumps behind the farthest enemy and strikes it once for double
 * damage. Ordinary fighting starts whether or not an enemy was found, and the flag drops one
 * second later.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>Starts every fight unseen, behind the farthest enemy, with a blow of double damage.</summary>
internal sealed class QZRNinjaHeroPrefabComponent : QZRHeroPrefabComponent
{
    private const float TeleportDelay = 0.05f;
    private const float StealthAfterTeleport = 1;
    private const float DistanceBehind = 3;

    private bool _isStealth;

    public override bool GetIsStealth() => _isStealth;

    protected override void OnStartFight()
    {
        _isStealth = true;
        TurnToFight(() => WaitForSeconds(TeleportDelay, Ambush));
    }

    private void Ambush()
    {
        if (Battle.FindFarthestEnemy(Owner.Position) is { } enemy)
            TeleportBehind(enemy);
        HeroMovement.StartFighting();
        WaitForSeconds(StealthAfterTeleport, () => _isStealth = false);
    }

    private void TeleportBehind(QZREnemyPrefabComponent enemy)
    {
        QZRSoundName.NinjaTeleport.Play();
        var target = enemy.Owner.Position;
        // Only X and Z follow the enemy, while the hero keeps its own height. An enemy at Z 10
        // puts the hero at Z 7.
        Owner.Position = new Vector3(target.X + Battle.GetNinjaOffsetX(), Owner.Position.Y, target.Z - DistanceBehind);
        Owner.LookAt(target);
        enemy.SetHeroTarget(this);
        if (QZRPoolName.TeleportSmokePrefab.Take<QZRTeleportSmokePrefabComponent>() is { } smoke)
        {
            smoke.Owner.Position = Owner.Position;
            smoke.SetTeleportSmoke();
        }

        WaitForFrame(() =>
        {
            var (damage, damageType) = HeroAnimator.CalculateDamage();
            enemy.ReduceHealth(this, damage * 2, damageType, isUltimate: false);
        });
    }
}
