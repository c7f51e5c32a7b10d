/*
 * Puts a prefix naming the severity before each message and writes it to the console at once. The
 * Plumbo methods forward to their plain counterparts, so their lines look the same.
 */
namespace QZR.Core;

/// <summary>Console logging for development: information on standard output, the rest on standard error.</summary>
internal static class QZRDebug
{
    public static void Log(object? message) => Console.WriteLine($"QZR Log: {message}");

    public static void LogWarning(object? message) => Console.Error.WriteLine($"QZR LogWarning: {message}");

    public static void LogError(object? message) => Console.Error.WriteLine($"QZR LogError: {message}");

    /// <summary>
    /// The exception is created but not thrown, so the output carries its type and message without
    /// a stack trace.
    /// </summary>
    public static void LogException(object? message) => Console.Error.WriteLine(new Exception($"QZR LogException: {message}"));

    public static void PlumboLog(object? message) => Log(message);

    public static void PlumboLogLogWarning(object? message) => LogWarning(message);

    public static void PlumboLogError(object? message) => LogError(message);

    public static void PlumboLogException(object? message) => LogException(message);
}
