/*
 * Turns a look into a builder of pooled spell objects, each a root with a visual and a separate
 * hidden trigger beneath it. The public methods pick the game component, the contact component and
 * the layer to sense. Single-target shots and areas share Body, which makes a round column;
 * PiercingShot makes its own box, and Hit has no trigger at all. Whatever is computed outside the
 * returned function is shared by the copies, while scene objects, colliders and components are
 * made anew on each call.
 */
using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Templates;

/// <summary>The kinds of spell object. Each takes a look and gives the builder of copies that share it.</summary>
internal static class Spells
{
    // Beyond every attack range, with room for a target that walks away.
    private const float ShotRange = 24;
    /// <summary>
    /// Halved where it is used, so a shot's column has a radius of 0.4.
    /// </summary>
    private const float ShotWidth = 0.8f;
    /// <summary>
    /// Given to damaging areas as the delay for switching the trigger off: with an Impact of 0.45
    /// the blow ends at about 0.6 seconds.
    /// </summary>
    private const float BlowSeconds = 0.15f;

    // Triggers are columns, so that the height of a caster's hand or of its victim never decides a hit.
    private const float ColumnHeight = 10;

    public static Func<QZRPoolable> HeroShot(Piece look, float speed) => HeroShot<QZRHeroAbilityProjectileColliderComponent>(look, speed);

    public static Func<QZRPoolable> HealingShot(Piece look, float speed) =>
        HeroShot<QZRHeroAbilityProjectileHealColliderComponent>(look, speed);

    /// <summary>
    /// The return time is distance over speed, so a shot covers ShotRange however fast it is: at
    /// speed 18 it lasts about 1.33 seconds.
    /// </summary>
    public static Func<QZRPoolable> EnemyShot(Piece look, float speed) => () =>
    {
        var root = Body<QZREnemyAbilityProjectileColliderComponent>(look, ShotWidth / 2, UnitLayers.Hero, out var visual, out var trigger);
        return root.Add(new QZREnemyAbilityProjectilePrefabComponent
        {
            _visual = visual,
            _collider = trigger,
            _speed = speed,
            _autoReturnTime = ShotRange / speed,
        });
    };

    /// <summary>
    /// Unlike the other shots, this one travels a range given by the caller and keeps level on its
    /// way.
    /// </summary>
    public static Func<QZRPoolable> PiercingShot(Piece look, float width, float speed, float range)
    {
        // Grows from half size in the first tenth of the flight, holds, and shrinks from 85% on.
        // It is timed by the same range / speed as the return below, so the shrinking ends just as
        // the object goes back.
        var flight = look.During(0, range / speed, Pieces.Size((0, 0.5f), (0.1f, 1, Ease.Out), (0.85f, 1), (1, 0.3f, Ease.In)));
        return () =>
        {
            var visual = flight.Build();
            // A box, because the missile is wide but shallow: a column 6 wide would also reach 6
            // deep and strike well ahead of the blade.
            var edge = new BoxCollider { Size = new Vector3(width, ColumnHeight, 2), Senses = UnitLayers.Enemy };
            var trigger = new SceneObject("Trigger").With(edge, new QZRHeroAbilityProjectilePenetrateColliderComponent()).Hidden();
            // The root is levelled rather than the visual alone, so the trigger stays upright with
            // it.
            return new SceneObject("Spell", visual, trigger).With(new KeepsLevel()).Add(new QZRHeroAbilityProjectilePenetrateComponent
            {
                _visual = visual,
                _collider = trigger,
                _speed = speed,
                _autoReturnTime = range / speed,
            });
        };
    }

    /// <summary>
    /// The look is made from the area once, at registration; the lambda runs for each copy, since
    /// each component needs its own trigger.
    /// </summary>
    public static Func<QZRPoolable> HeroArea(Area area, Func<Area, Piece> look) =>
        Round<QZRHeroAbilityAoeColliderComponent>(area, look(area), UnitLayers.Enemy, trigger => new QZRHeroAbilityAoeComponent
        {
            _collider = trigger,
            _hitDelay = area.Impact,
            _colliderOffDelay = BlowSeconds,
            _autoReturnTime = area.Seconds,
        });

    public static Func<QZRPoolable> EnemyArea(Area area, Func<Area, Piece> look) =>
        Round<QZREnemyAbilityAoeColliderComponent>(area, look(area), UnitLayers.Hero, trigger => new QZREnemyAbilityAoePrefabComponent
        {
            _collider = trigger,
            _hitDelay = area.Impact,
            _colliderOffDelay = BlowSeconds,
            _autoReturnTime = area.Seconds,
        });

    /// <summary>
    /// Works on the heroes' own layer. Its component takes only a return time, so neither Impact
    /// nor BlowSeconds plays a part.
    /// </summary>
    public static Func<QZRPoolable> HealingArea(Area area, Func<Area, Piece> look) => Round<QZRHeroAbilityAoeHealColliderComponent>(
        area, look(area), UnitLayers.Hero,
        trigger => new QZRHeroAbilityAoeHealComponent { _collider = trigger, _autoReturnTime = area.Seconds });

    public static Func<QZRPoolable> ShieldingArea(Area area, Func<Area, Piece> look) => Round<QZRHeroAbilityAoeShieldColliderComponent>(
        area, look(area), UnitLayers.Hero,
        trigger => new QZRHeroAbilityAoeShieldComponent { _collider = trigger, _autoReturnTime = area.Seconds });

    public static Func<QZRPoolable> Hit(Piece look) =>
        () => new SceneObject("Hit", look.Build()).Add(new QZRAbilityExplosionEffectPrefabComponent { _returnDelay = Hits.Seconds });

    /// <summary>
    /// The contact component is a type parameter, so that damaging and healing shots can share one
    /// flight. It needs a parameterless constructor because Body creates one per copy.
    /// </summary>
    private static Func<QZRPoolable> HeroShot<TContact>(Piece look, float speed) where TContact : Component, new() => () =>
    {
        var root = Body<TContact>(look, ShotWidth / 2, UnitLayers.Enemy, out var visual, out var trigger);
        return root.Add(new QZRHeroAbilityProjectileComponent
        {
            _visual = visual,
            _collider = trigger,
            _speed = speed,
            _autoReturnTime = ShotRange / speed,
        });
    };

    /// <summary>
    /// Body has to run before the spell is made, as it supplies the trigger; the call order within
    /// the expression guarantees that. Areas stay where they are cast and have no use for the
    /// visual, so it is discarded.
    /// </summary>
    private static Func<QZRPoolable> Round<TContact>(Area area, Piece look, Layers victims, Func<SceneObject, QZRPoolable> spell)
        where TContact : Component, new() => () => Body<TContact>(look, area.Radius, victims, out _, out var trigger).Add(spell(trigger));

    private static SceneObject Body<TContact>(Piece look, float radius, Layers victims, out SceneObject visual, out SceneObject trigger)
        where TContact : Component, new()
    {
        // The rounded ends take up one radius each, so twice the radius is added to keep the
        // straight part ColumnHeight tall. Without it, a radius of 5 would leave a mere ball,
        // narrower above and below its middle.
        var column = new CapsuleCollider { Radius = radius, Height = ColumnHeight + 2 * radius, Senses = victims };
        (visual, trigger) = (look.Build(), new SceneObject("Trigger").With(column, new TContact()).Hidden());
        return new SceneObject("Spell", visual, trigger);
    }
}
