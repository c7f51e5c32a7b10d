using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Templates;

/// <summary>
/// Makes a mini-boss known at a glance in its wave: it stands a head taller than the minions, so that none in front hides it, and
/// wears a crown over its head and a ring at its feet. Which enemies are mini-bosses is the configuration's to say, so every minion's
/// template carries the look and the enemy's set-up decides.
/// </summary>
/// <param name="height">Of the figure at its usual size: what hangs over its head rises by as much as it grows.</param>
/// <param name="body">The figure, which the waiting pose scales in turn.</param>
/// <param name="bar">Once it shows, the crown rises over it.</param>
internal sealed class MiniBossLook(
    QZREnemyPrefabComponent enemy,
    float height,
    SceneObject stature,
    SceneObject body,
    SceneObject bar,
    SceneObject crown,
    SceneObject ring,
    SceneObject[] overHead) : Component
{
    public const float Scale = 1.45f;

    // World units over the head, and over the bar.
    private const float OverHead = 0.9f;
    private const float OverBar = 1;

    private readonly float[] _heights = Array.ConvertAll(overHead, point => point.LocalPosition.Y);
    private bool? _isMiniBoss;

    protected override void BecameActive() => _isMiniBoss = null;

    protected override void LateFrame()
    {
        var isMiniBoss = enemy.EnemyConfig?.SpawnType == QZRSpawnType.MiniBoss;
        if (isMiniBoss != _isMiniBoss)
            Become(isMiniBoss);
        if (!isMiniBoss)
            return;
        var overBar = bar.Parent!.LocalPosition.Y + OverBar;
        var overHead = height * Scale * body.LocalScale.Y + OverHead;
        crown.LocalPosition = crown.LocalPosition with { Y = bar.IsShown ? overBar : MathF.Min(overHead, overBar) };
    }

    private void Become(bool isMiniBoss)
    {
        _isMiniBoss = isMiniBoss;
        var scale = isMiniBoss ? Scale : 1;
        stature.LocalScale = new Vector3(scale);
        for (var i = 0; i < overHead.Length; i++)
            overHead[i].LocalPosition = overHead[i].LocalPosition with { Y = _heights[i] + height * (scale - 1) };
        crown.SetActive(isMiniBoss);
        ring.SetActive(isMiniBoss);
    }
}
