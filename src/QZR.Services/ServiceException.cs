namespace QZR.Services;

/// <summary>A failure outside the game. The message is one sentence, fit to show and to log: it never holds a secret.</summary>
public class ServiceException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The backend was reached and said no: wrong credentials, another player's data, or a value beyond its limits.</summary>
public class RefusedException(string message, Exception? cause = null) : ServiceException(message, cause);

/// <summary>Stored credentials whose account the backend does not hold.</summary>
/// <param name="holdsNoAccount">The backend holds no account at all, so the account was surely made on another.</param>
public sealed class UnknownAccountException(bool holdsNoAccount)
    : RefusedException(holdsNoAccount ? "The backend holds no account at all." : "The backend holds no account of this e-mail address.")
{
    public bool HoldsNoAccount => holdsNoAccount;
}

/// <summary>
/// The server was reached, but what answered was not the game's service at work: a proxy's page, an error of the service, a wait
/// too long. What the call carried was not refused, and goes again.
/// </summary>
public sealed class ServerFailingException(string message) : ServiceException(message);

/// <summary>A file of the game's own that holds something else than what it should: damaged, or written over.</summary>
public sealed class DamagedFileException(string file, Exception cause) : ServiceException($"{file} is damaged: {cause.Message}", cause)
{
    public string File => file;
}

/// <summary>The certificate file that the settings name cannot be used: it is missing, unreadable, or holds no certificate.</summary>
public sealed class CertificateFileException(string file, bool isMissing, string message, Exception? cause = null)
    : ServiceException(message, cause)
{
    public string File => file;

    public bool IsMissing => isMissing;
}

/// <summary>Another game holds the data folder.</summary>
public sealed class FolderInUseException(string folder, Exception? cause = null)
    : ServiceException($"QZR is already running on the data folder {folder}.", cause)
{
    public string Folder => folder;
}
