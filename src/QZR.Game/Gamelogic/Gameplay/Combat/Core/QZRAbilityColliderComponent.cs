namespace QZR.Gamelogic.Gameplay;

/// <summary>Sits on a spell's trigger and turns its contacts into registered units.</summary>
internal abstract class QZRAbilityColliderComponent<TSpell> : QZRLogicZirnBehaviour where TSpell : QZRPoolable
{
    private readonly HashSet<string> _served = [];

    protected TSpell Spell { get; private set; } = null!;

    protected static QZREnemyPrefabComponent? EnemyOf(Collider other) => other.Owner.Tag == QZRStaticManagerComponent.ENEMY_TAG
        ? QZRGameManagerComponent.Instance.GetEnemyPrefabComponent(other.Owner.Name)
        : null;

    protected static QZRHeroPrefabComponent? HeroOf(Collider other) => other.Owner.Tag == QZRStaticManagerComponent.HERO_TAG
        ? QZRGameManagerComponent.Instance.GetHeroPrefabComponent(other.Owner.Name)
        : null;

    protected override void Created() => Spell = Owner.GetInParents<TSpell>()!;

    protected override void BecameActive() => _served.Clear();

    /// <summary>True once for each unit while the collider is on.</summary>
    protected bool IsFirstContact(Component unit) => _served.Add(unit.Owner.Name);

    /// <summary>Where a hit effect belongs: on the victim, at the spell's height.</summary>
    protected Vector3 PointOn(Component victim) => victim.Owner.Position with { Y = Owner.Position.Y };
}
