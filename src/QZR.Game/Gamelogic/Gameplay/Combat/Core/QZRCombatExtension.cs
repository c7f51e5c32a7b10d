namespace QZR.Gamelogic.Gameplay;

/// <summary>What units, spells and effects all need: the pools, sounds, the critical roll and a few measures.</summary>
internal static class QZRCombatExtension
{
    /// <summary>The length of the rays that look for the ground and for cells.</summary>
    public const float RayLength = 1000;

    private const int CritScale = 10000;

    // From under the ground to just above it: footprints lie flat, and no figure comes this low.
    private const float FootprintReach = 5.5f;

    /// <summary>Null for no name, and when the pool has nothing left to give.</summary>
    public static T? Take<T>(this QZRPoolName poolName) where T : QZRPoolable =>
        QZRManager.Instance.PoolManager.GetPoolable(poolName) as T;

    public static void ReturnToPool(this QZRPoolable poolable) => QZRManager.Instance.PoolManager.ReturnPoolable(poolable);

    public static void Play(this QZRSoundName soundName) => QZRSoundManagerComponent.Instance.PlaySound(soundName);

    public static void PlayAny(this QZRSoundName[]? soundNames)
    {
        if (soundNames is { Length: > 0 })
            soundNames[App.Current.DecorRandom.Range(0, soundNames.Length)].Play();
    }

    public static bool RollCrit(float critChance) => App.Current.Random.Range(1, CritScale + 1) <= (int)(critChance * CritScale);

    public static (float Damage, QZRDamageType Type) GetDamage(float attackDamage, float critDamage, bool isCrit) =>
        isCrit ? (attackDamage * (critDamage + 2), QZRDamageType.Crit) : (attackDamage, QZRDamageType.None);

    public static float DistanceTo(this Component from, Component to) => Vector3.Distance(from.Owner.Position, to.Owner.Position);

    /// <summary>Turns the object towards the point without tilting it.</summary>
    public static void FaceLevel(this SceneObject turned, Vector3 point)
    {
        var direction = (point - turned.Position) with { Y = 0 };
        if (direction != default)
            turned.Rotation = Rotations.Look(direction);
    }

    /// <summary>The point of the ground under the finger, if the finger is over the ground.</summary>
    public static Vector3? GetTouchedGround(this Camera camera)
    {
        var tables = QZRStaticManagerComponent.Instance;
        var ray = camera.RayThrough(tables.GetTouchPosition().AsVector2());
        return App.Current.Physics.Cast(ray, tables.GroundLayer, out var hit, RayLength) ? hit.Point : null;
    }

    /// <summary>The ray that finds the cells at a point of the board, starting well under them.</summary>
    public static Ray RayFromBelow(Vector3 point) => new(point - 5 * Vector3.UnitY, Vector3.UnitY);

    /// <summary>
    /// What a press through the ray takes hold of: the footprint that lies on the ground under it or, where none does, the first
    /// figure that it meets. A figure hides cells behind it, and a press there means the hero who stands on them.
    /// </summary>
    /// <param name="hit">Its point is the ground's under the press, where the press meets the ground, so that a hero held by its
    /// head does not jump when the finger moves.</param>
    /// <param name="onFootprint">Whether the hit is a footprint's, as opposed to a hero's own collider.</param>
    public static bool CastForHero(Ray ray, out RayHit hit, out bool onFootprint)
    {
        var (physics, tables) = (App.Current.Physics, QZRStaticManagerComponent.Instance);
        var hasGround = physics.Cast(ray, tables.GroundLayer, out var ground, RayLength);
        if (hasGround && physics.Cast(RayFromBelow(ground.Point), tables.HeroContainerLayer, out var cell, FootprintReach)
            && cell.Collider.Owner.Tag == QZRStaticManagerComponent.HERO_CONTAINER_TAG)
        {
            (hit, onFootprint) = (cell with { Point = ground.Point }, true);
            return true;
        }

        onFootprint = physics.Cast(ray, tables.HeroContainerLayer, out hit);
        var isHit = onFootprint || physics.Cast(ray, tables.HeroColliderLayer, out hit);
        if (isHit && hasGround)
            hit = hit with { Point = ground.Point };
        return isHit;
    }

    /// <summary>Speeds are divisors: one that is not positive is reported, and the unit fights on at a speed of 1.</summary>
    public static float CheckSpeed(float speed, QZRStatType statType, QZRPoolName unit)
    {
        if (speed > 0)
            return speed;
        QZRManager.Instance.CrashManager.LogExceptionHandling($"{statType} is not positive, PoolName = {unit}, Fix it!");
        return 1;
    }
}
