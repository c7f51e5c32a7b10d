using QZR.Content.Kit;
using QZR.Content.Models;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Templates;

/// <summary>A hero of the battle: its figure on its footprint, with its bars and badges.</summary>
/// <param name="StoppingDistance">It attacks from half a unit farther away than this.</param>
internal sealed record HeroTemplate(QZRHeroContainerType Footprint, float StoppingDistance)
{
    public const float Melee = 2.8f;

    private const float Speed = 6;

    // In canvas units, and world units towards the viewer from the middle of the first cell.
    private const float BadgeSize = 66;
    private const float BadgeSpread = 50;
    private const float BadgeNearness = 0.7f;

    public bool IsNinja { get; init; }

    /// <summary>Plays whenever the hero appears.</summary>
    public Piece? Entrance { get; init; }

    public QZRHeroPrefabComponent Build(QZRPoolName name)
    {
        var figure = Cast.Build(name);
        var (aura, hint) = (UnitEffects.Aura.Build().Hidden(), UnitEffects.MergeHint.Build().Hidden());
        var holder = new SceneObject("Holder", figure.Root, aura, hint);
        var cells = Footprints.Build(Footprint);
        var root = new SceneObject(name.ToString(), holder).Adopt(cells.Select(cell => cell.Owner));
        if (Entrance != null)
            root.Adopt(Entrance.Build());

        // The badges hang on the footprint, so that they leave with it when the fight starts. They sit in the near corners of the
        // first cell, which is no other hero's: on a full board no two of them meet, and none stands on a seam between cells.
        var level = Icon((Sprite?)null, BadgeSize).At(BadgeSpread, 0);
        var canMerge = HeroCardFace.MergeMark(BadgeSize).At(-BadgeSpread, 0);
        var badges = UnitBars.Floating("Badges", 0, level, canMerge);
        badges.LocalPosition = new Vector3(0, 0.2f, BadgeNearness);
        cells[0].Owner.Adopt(badges).Add(Head(figure, -cells[0].Owner.LocalPosition));

        var agent = root.Add(UnitBody.Agent(figure, Speed, StoppingDistance));
        var collider = root.Add(UnitBody.Collider(figure, UnitLayers.Hero));
        var animator = figure.Root.Add(
            new QZRHeroAnimatorComponent { _animator = figure.Animator, _abilityPosition = figure.AbilityPosition });
        var (movement, health) = AddBars(root, figure.Height);
        var hero = root.Add(IsNinja ? new QZRNinjaHeroPrefabComponent() : new QZRHeroPrefabComponent());
        root.Add(new HeldLook(hero, [.. cells.SelectMany(cell => cell.Owner.GetInTree<MeshRenderer>())]));
        (hero.Holder, hero.AgentAuthoring, hero.Collider) = (holder, agent, collider);
        (hero.HeroMovement, hero.HeroAnimator, hero.HeroHealth) = (movement, animator, health);
        (hero._heroContainers, hero._mergeLevelImage, hero._levelFourEffect) = (cells, level, aura);
        (hero.CanMergeIndicator, hero._canMergeParticle) = (canMerge, hint);
        return hero;
    }

    // A press takes the footprint on the ground under it first; where there is none, the head counts as one, so that a press on a
    // head over an empty cell, or beyond the board, takes its hero.
    private static CapsuleCollider Head(Figure figure, Vector3 feet) => new()
    {
        Layer = UnitLayers.HeroContainer,
        Radius = figure.Height * 0.28f,
        Centre = feet + new Vector3(0, 0.68f, -0.2f) * figure.Height,
    };

    // The main event's boss is the one enemy that stays registered when it has fallen, and it fights alone.
    private static bool IsAnEnemyStanding() =>
        QZRGameManagerComponent.Instance.ActiveEnemies is { Count: > 0 } enemies && enemies.GetAt(0).Value.GetIsAlive();

    private static (QZRHeroMovementComponent, QZRHeroHealthComponent) AddBars(SceneObject root, float height)
    {
        var shield = UnitBars.ShieldFill();
        var staminaBar = UnitBars.Stamina(out var stamina);
        var healthBar = UnitBars.Health(Theme.Green, out var white, out var red).Holding(shield);

        // With the last enemy the bars go too: they would hide the march to the gate and the dance.
        var gauges = Group("Gauges", staminaBar, healthBar).Sized(0, 0);
        var bars = UnitBars.Floating("Bars", height + 1.6f, gauges).With(new ShownWhile(gauges, IsAnEnemyStanding));
        var textPoint = UnitBars.TextPoint(height);
        root.Adopt(bars.Hidden(), textPoint);
        return (
            root.Add(new QZRHeroMovementComponent { _ultimateStaminaBar = staminaBar, _ultimateStaminaSlider = stamina }),
            root.Add(new QZRHeroHealthComponent
            {
                _healthCanvas = bars,
                _whiteSlider = white,
                _redSlider = red,
                _shieldSlider = shield,
                DamageTextPos = textPoint,
            }));
    }
}
