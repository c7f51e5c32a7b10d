using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;

namespace QZR.Content.Templates;

/// <summary>
/// Makes a mini-boss known at a glance in its wave: it stands a head taller than the minions, so that none in front hides it, and
/// wears a crown over its head and a ring at its feet. Which enemies are mini-bosses is the configuration's to say, so every minion's
/// template carries the look and the enemy's set-up decides. Only a mini-boss takes a step each frame, to keep its crown in place.
/// </summary>
internal sealed class MiniBossLook : Component
{
    public const float Scale = 1.45f;

    // World units over the head, and over the bar.
    private const float OverHead = 0.9f;
    private const float OverBar = 1;

    private readonly float _height;
    private readonly SceneObject _stature;
    private readonly SceneObject _body;
    private readonly SceneObject _bar;
    private readonly SceneObject _crown;
    private readonly SceneObject _ring;
    private readonly SceneObject[] _overHead;
    private readonly float[] _heights;
    private bool _isMiniBoss;

    /// <param name="height">Of the figure at its usual size: what hangs over its head rises by as much as it grows.</param>
    /// <param name="body">The figure, which the waiting pose scales in turn.</param>
    /// <param name="bar">Once it shows, the crown rises over it.</param>
    public MiniBossLook(
        QZREnemyPrefabComponent enemy,
        float height,
        SceneObject stature,
        SceneObject body,
        SceneObject bar,
        SceneObject crown,
        SceneObject ring,
        SceneObject[] overHead)
    {
        (_height, _stature, _body, _bar, _crown, _ring, _overHead) = (height, stature, body, bar, crown, ring, overHead);
        _heights = Array.ConvertAll(overHead, point => point.LocalPosition.Y);
        Enabled = false;
        enemy.Configured += () => Become(enemy.EnemyConfig.SpawnType == QZRSpawnType.MiniBoss);
    }

    protected override void LateFrame()
    {
        var overBar = _bar.Parent!.LocalPosition.Y + OverBar;
        var overHead = _height * Scale * _body.LocalScale.Y + OverHead;
        _crown.LocalPosition = _crown.LocalPosition with { Y = _bar.IsShown ? overBar : MathF.Min(overHead, overBar) };
    }

    private void Become(bool isMiniBoss)
    {
        Enabled = isMiniBoss;
        if (isMiniBoss == _isMiniBoss)
            return;
        _isMiniBoss = isMiniBoss;
        var scale = isMiniBoss ? Scale : 1;
        _stature.LocalScale = new Vector3(scale);
        for (var i = 0; i < _overHead.Length; i++)
            _overHead[i].LocalPosition = _overHead[i].LocalPosition with { Y = _heights[i] + _height * (scale - 1) };
        _crown.SetActive(isMiniBoss);
        _ring.SetActive(isMiniBoss);
    }
}
