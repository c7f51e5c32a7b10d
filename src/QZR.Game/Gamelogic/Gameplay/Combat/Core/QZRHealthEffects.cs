namespace QZR.Gamelogic.Gameplay;

/// <summary>What every health component shows: floating numbers, the trailing white bar and the sink after death.</summary>
internal static class QZRHealthEffects
{
    private const float DeathWait = 1.25f;
    private const float SinkDuration = 0.25f;
    private const float SinkDepth = 3;

    /// <summary>Takes a floating number and puts it somewhere near the point.</summary>
    public static T? TakeText<T>(QZRPoolName poolName, SceneObject point) where T : QZRPoolable
    {
        var random = App.Current.DecorRandom;
        var text = poolName.Take<T>();
        text?.Owner.Position = point.Position + new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), 0);
        return text;
    }

    public static void ShowDamage(SceneObject point, float amount, QZRDamageType damageType) =>
        TakeText<QZRDamageTextPrefabComponent>(QZRPoolName.DamageTextPrefab, point)?.SetText(amount, damageType);

    /// <summary>After the delay, slides the white bar to where the red one then stands.</summary>
    public static IEnumerable<Wait> Trail(Slider white, Slider red, float delay, float duration)
    {
        yield return Wait.Seconds(delay);
        var start = white.Value;
        for (var elapsed = 0f; elapsed < duration; elapsed += App.Current.Time.Delta)
        {
            white.Value = float.Lerp(start, red.Value, elapsed / duration);
            yield return Wait.NextFrame;
        }

        white.Value = red.Value;
    }

    public static IEnumerable<Wait> SinkAndReturn(QZRPoolable unit)
    {
        yield return Wait.Seconds(DeathWait);
        var start = unit.Owner.Position;
        var end = start - SinkDepth * Vector3.UnitY;
        for (var elapsed = 0f; elapsed < SinkDuration; elapsed += App.Current.Time.Delta)
        {
            unit.Owner.Position = Vector3.Lerp(start, end, elapsed / SinkDuration);

            // The ground is only a picture behind the units, so it cannot hide what sinks into it.
            unit.Owner.Opacity = 1 - elapsed / SinkDuration;
            yield return Wait.NextFrame;
        }

        unit.Owner.Position = end;
        unit.ReturnToPool();
    }
}
