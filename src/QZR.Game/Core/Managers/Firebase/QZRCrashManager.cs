/*
 * Passes handled problems and trace lines to the platform's crash log, each under its own prefix.
 * Constructing it also makes the log report uncaught exceptions as fatal.
 */
using QZR.Services;

namespace QZR.Core;

/// <summary>Where handled problems and trace lines are reported.</summary>
internal sealed class QZRCrashManager
{
    public const string ExceptionPrefix = "QZR LogException:";

    private readonly CrashLog _crashes = QZRManager.Platform.Crashes;

    public QZRCrashManager() => _crashes.ReportUncaughtExceptionsAsFatal = true;

    public void LogExceptionHandling(string message) => _crashes.RecordException(ExceptionPrefix + message);

    public void LogBreadcrumb(string message) => _crashes.Log("QZR LogBreadcrumb:" + message);
}
