namespace QZR.Gamelogic;

/// <summary>How a lookup in a configuration document ends when the entry is not there.</summary>
internal static class QZRLookup
{
    /// <summary>Reports the message and answers null, so that it can stand behind "??".</summary>
    public static T? Missing<T>(string message) where T : class
    {
        QZRManager.Instance.CrashManager.LogExceptionHandling(message);
        return null;
    }
}
