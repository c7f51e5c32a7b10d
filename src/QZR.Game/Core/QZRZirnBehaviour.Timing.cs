/*
 * Gives scene components their waits and tweens as routines. The static methods only build lazy
 * sequences, in which nothing runs until a routine steps through them. The instance methods start
 * such a sequence on this component and either return its Routine or keep it in the caller's field
 * through StopAndStartCoroutine. Stopping and interpolating are done in QZRExtension, to which the
 * handle is passed by reference.
 */
namespace QZR.Core;

// A routine that must not run twice keeps its handle in a field; "stop and start" ends the held routine before it starts the new one.
internal abstract partial class QZRZirnBehaviour
{
    /// <summary>
    /// With no onComplete this is a plain delay, which another routine can step through inside its
    /// own sequence.
    /// </summary>
    public static IEnumerable<Wait> WaitForSecondsCoroutine(float time, Action? onComplete = null)
    {
        yield return Wait.Seconds(time);
        onComplete?.Invoke();
    }

    public static IEnumerable<Wait> WaitForSecondsRealtimeCoroutine(float time, Action? onComplete = null)
    {
        yield return Wait.RealSeconds(time);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Yields once for each frame, so an amount of 3 calls back after three waits. Zero or less
    /// yields nothing and calls back within the first step.
    /// </summary>
    public static IEnumerable<Wait> WaitForFramesCoroutine(Action? onComplete, int amount = 1)
    {
        for (var i = 0; i < amount; i++)
            yield return Wait.NextFrame;
        onComplete?.Invoke();
    }

    public Routine WaitForSeconds(float time, Action? onComplete = null) => StartRoutine(WaitForSecondsCoroutine(time, onComplete));

    public Routine WaitForSecondsRealtime(float time, Action? onComplete = null) =>
        StartRoutine(WaitForSecondsRealtimeCoroutine(time, onComplete));

    public Routine WaitForFrame(Action? onComplete = null) => WaitForAmountFrames(1, onComplete);

    public Routine WaitForAmountFrames(int amount, Action? onComplete = null) => StartRoutine(WaitForFramesCoroutine(onComplete, amount));

    /// <summary>
    /// Calling again before the time is up restarts the wait: the held routine is stopped first, so
    /// its callback does not run.
    /// </summary>
    public void StopAndStartWaitForSeconds(ref Routine? handle, float time, Action? onComplete = null) =>
        StopAndStartCoroutine(ref handle, WaitForSecondsCoroutine(time, onComplete));

    public void StopAndStartWaitForSecondsRealtime(ref Routine? handle, float time, Action? onComplete = null) =>
        StopAndStartCoroutine(ref handle, WaitForSecondsRealtimeCoroutine(time, onComplete));

    public void StopAndStartWaitForFrame(ref Routine? handle, Action? onComplete = null) =>
        StopAndStartCoroutine(ref handle, WaitForFramesCoroutine(onComplete));

    public void StopAndStartCoroutine(ref Routine? handle, IEnumerable<Wait> routine) =>
        QZRExtension.StopAndStartCoroutine(this, ref handle, routine);

    /// <summary>
    /// Leaves the stopped routine in the field, so a null test on the handle does not tell whether
    /// one is running; IsRunning does.
    /// </summary>
    public void StopWithNullCheckCoroutine(ref Routine? handle) => QZRExtension.StopWithNullCheckCoroutine(this, ref handle);

    public void StopWithNullifyCoroutine(ref Routine? handle) => QZRExtension.StopWithNullifyCoroutine(this, ref handle);

    /// <summary>
    /// Give each animated value its own handle, because two tweens that share one end each other. A
    /// restart begins at startValue, not at the value reached so far.
    /// </summary>
    public void ChangeValueOverTime(
        ref Routine? handle, float startValue, float endValue, float duration, Action<float> applyValue, Action? onComplete = null) =>
        StopAndStartCoroutine(ref handle, QZRExtension.ChangeValueOverTime(startValue, endValue, duration, applyValue, onComplete));

    public void ChangeValueOverTime(
        ref Routine? handle, Vector3 startValue, Vector3 endValue, float duration, Action<Vector3> applyValue, Action? onComplete = null) =>
        StopAndStartCoroutine(ref handle, QZRExtension.ChangeValueOverTime(startValue, endValue, duration, applyValue, onComplete));

    /// <summary>
    /// Advances by RealDelta instead of Delta; the handle follows the same rules.
    /// </summary>
    public void ChangeValueOverRealTime(
        ref Routine? handle, float startValue, float endValue, float duration, Action<float> applyValue, Action? onComplete = null) =>
        StopAndStartCoroutine(ref handle, QZRExtension.ChangeValueOverRealTime(startValue, endValue, duration, applyValue, onComplete));

    public void ChangeValueOverRealTime(
        ref Routine? handle, Vector3 startValue, Vector3 endValue, float duration, Action<Vector3> applyValue, Action? onComplete = null) =>
        StopAndStartCoroutine(ref handle, QZRExtension.ChangeValueOverRealTime(startValue, endValue, duration, applyValue, onComplete));
}
