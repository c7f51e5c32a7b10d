/*
 * Replaces and stops routines held in a caller's field, and builds the tweens that such routines
 * run. The four public tweens choose the value type and the clock, then share one generic loop.
 * That loop calls apply once per frame until the duration has passed.
 */
namespace QZR.Core;

internal static partial class QZRExtension
{
    public static void StopAndStartCoroutine(this Component component, ref Routine? handle, IEnumerable<Wait> routine)
    {
        // Stopped before the new one starts, so that two routines do not write the same value.
        handle?.Stop();
        // Held in a local because a callback in the first step may itself replace the handle, as a
        // tween of zero duration can do from onComplete.
        var started = component.StartRoutine(routine);

        // A routine that ended at once may have put its successor into the handle.
        if (started.IsRunning || handle is not { IsRunning: true })
            handle = started;
    }

    public static void StopWithNullCheckCoroutine(this Component component, ref Routine? handle) => handle?.Stop();

    /// <summary>
    /// Clearing the field lets callers read null as "nothing held".
    /// </summary>
    public static void StopWithNullifyCoroutine(this Component component, ref Routine? handle)
    {
        handle?.Stop();
        handle = null;
    }

    public static IEnumerable<Wait> ChangeValueOverTime(
        float startValue, float endValue, float duration, Action<float> applyValue, Action? onComplete = null) =>
        Tween(startValue, endValue, duration, realTime: false, float.Lerp, applyValue, onComplete);

    public static IEnumerable<Wait> ChangeValueOverTime(
        Vector3 startValue, Vector3 endValue, float duration, Action<Vector3> applyValue, Action? onComplete = null) =>
        Tween(startValue, endValue, duration, realTime: false, Vector3.Lerp, applyValue, onComplete);

    public static IEnumerable<Wait> ChangeValueOverRealTime(
        float startValue, float endValue, float duration, Action<float> applyValue, Action? onComplete = null) =>
        Tween(startValue, endValue, duration, realTime: true, float.Lerp, applyValue, onComplete);

    public static IEnumerable<Wait> ChangeValueOverRealTime(
        Vector3 startValue, Vector3 endValue, float duration, Action<Vector3> applyValue, Action? onComplete = null) =>
        Tween(startValue, endValue, duration, realTime: true, Vector3.Lerp, applyValue, onComplete);

    private static IEnumerable<Wait> Tween<T>(
        T start, T end, float duration, bool realTime, Func<T, T, float, T> lerp, Action<T> apply, Action? onComplete)
    {
        var time = App.Current.Time;
        apply(start);
        // With a duration of 1 and frames of 0.4, the fractions are 0, 0.4 and 0.8; 1.2 ends the
        // loop. A duration of zero or less skips it, so start and end are applied in one step.
        for (var elapsed = 0f; elapsed < duration; elapsed += realTime ? time.RealDelta : time.Delta)
        {
            apply(lerp(start, end, elapsed / duration));
            yield return Wait.NextFrame;
        }

        // The loop stops short of fraction 1, so this lands exactly on the end value before
        // onComplete runs.
        apply(end);
        onComplete?.Invoke();
    }
}
