namespace QZR.Core;

internal static partial class QZRExtension
{
    /// <summary>The routine, followed by a callback.</summary>
    public static IEnumerable<Wait> Then(this IEnumerable<Wait> routine, Action? onComplete)
    {
        foreach (var wait in routine)
            yield return wait;
        onComplete?.Invoke();
    }

    /// <summary>Why an ended task did not succeed.</summary>
    public static string FailureText(this Task task) => task.Exception?.InnerException?.Message ?? "The request was cancelled.";

    /// <summary>One report for each failure of an ended task; none when it succeeded or was cancelled.</summary>
    public static void ReportFailures(this Task task)
    {
        foreach (var failure in task.Exception?.Flatten().InnerExceptions ?? [])
            QZRManager.Instance.CrashManager.LogExceptionHandling(failure.Message);
    }
}
