using QZR.Content.Kit;
using QZR.Content.Models;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Templates;

/// <summary>An enemy of the battle: its figure with its health and, unless it is a boss, its bar and its category's badge.</summary>
/// <param name="StoppingDistance">It attacks from half a unit farther away than this.</param>
internal sealed record EnemyTemplate(float StoppingDistance)
{
    /// <summary>Makes the health component, given the point of the floating numbers.</summary>
    public Func<SceneObject, QZREnemyHealthComponent> Health { get; init; } =
        point => new QZREnemyHealthComponent { DamageTextPos = point };

    public Func<Figure, QZREnemyAnimatorComponent> Animator { get; init; } =
        figure => new QZREnemyAnimatorComponent { _animator = figure.Animator, _abilityPosition = figure.AbilityPosition };

    public float Speed { get; init; } = 5;

    public bool IsBoss { get; init; }

    /// <summary>How far the figure stands behind its own position, where it is too deep for heroes to reach its centre.</summary>
    public float SetBack { get; init; }

    /// <summary>Plays whenever the enemy appears.</summary>
    public Piece? Entrance { get; init; }

    public QZREnemyPrefabComponent Build(QZRPoolName name)
    {
        var figure = Cast.Build(name);
        var ground = new SceneObject("Ground", figure.Root) { LocalPosition = new Vector3(0, 0, -SetBack) };
        if (Entrance != null)
            ground.Adopt(Entrance.Build());
        var stature = new SceneObject("Stature", ground) { LocalPosition = new Vector3(0, -QZREnemyPrefabComponent.Y_POS, 0) };
        var textPoint = UnitBars.TextPoint(figure.Height);
        var root = new SceneObject(name.ToString(), stature, textPoint);
        var health = root.Add(Health(textPoint));
        var enemy = root.Add(new QZREnemyPrefabComponent
        {
            AgentAuthoring = root.Add(UnitBody.Agent(figure, Speed, StoppingDistance)),
            Collider = root.Add(UnitBody.Collider(figure, UnitLayers.Enemy)),
            EnemyAnimator = figure.Root.Add(Animator(figure)),
            EnemyHealth = health,
            SkinnedMeshRenderer = figure.Renderer,
        });
        if (!IsBoss)
            enemy._categoryImage = AddBar(enemy, stature, ground, textPoint, figure.Height);
        return enemy;
    }

    private static Image AddBar(QZREnemyPrefabComponent enemy, SceneObject stature, SceneObject body, SceneObject textPoint, float height)
    {
        // The game sizes and places the badge in small steps; this scale turns them into a badge at the end of the bar.
        const float BadgeScale = 92;

        var (root, health) = (enemy.Owner, enemy.EnemyHealth);
        var badge = Icon((Sprite?)null, 92);
        health._healthCanvas = UnitBars.Health(Theme.Red, out health._whiteSlider, out health._redSlider).Hidden();
        var category = UnitBars.Floating("Category", 0, Group("Steps", badge).Sized(0, 0).Scaled(BadgeScale));
        var bars = UnitBars.Floating("Bars", height + 1.1f, health._healthCanvas);
        var crown = UnitBars.Floating("Crown", 0, Icon("Icons/Ui/Crown", 84)).Hidden();
        var ring = UnitEffects.MiniBossRing.Build().Named("Mini-boss ring").Hidden();
        stature.Adopt(ring);
        root.Adopt(bars, category, crown).With(
            new WaitingPose(body, category, health._healthCanvas),
            new MiniBossLook(enemy, height, stature, body, health._healthCanvas, crown, ring, [bars, textPoint]));
        return badge;
    }
}
