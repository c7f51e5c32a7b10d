namespace QZR.Desktop;

internal static class Background
{
    /// <summary>
    /// For work that only fills a cache: it has a thread of its own, leaving the pool to the backend,
    /// and a fault in it comes up again where the result is needed.
    /// </summary>
    public static void Run(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
}
