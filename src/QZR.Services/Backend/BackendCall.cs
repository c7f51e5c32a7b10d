namespace QZR.Services;

public enum BackendOperation
{
    CheckDependencies,
    CreateUser,
    SignIn,
    Read,
    Update,
    Remove,
    FetchConfig,
    GetDownloadUrl,
}

/// <summary>A call on its way to the backend, with the paths that it names.</summary>
public sealed record BackendCall(BackendOperation Operation, params IReadOnlyList<string> Paths);
