namespace QZR.Services;

/// <summary>A failure outside the game. The message is one sentence, fit to show and to log: it never holds a secret.</summary>
public class ServiceException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The backend was reached and said no: wrong credentials, another player's data, or a value beyond its limits.</summary>
public sealed class RefusedException(string message, Exception? cause = null) : ServiceException(message, cause);

/// <summary>Another game holds the data folder.</summary>
public sealed class FolderInUseException(string folder, Exception? cause = null)
    : ServiceException($"QZR is already running on the data folder {folder}.", cause)
{
    public string Folder => folder;
}
