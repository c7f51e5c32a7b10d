using System.Text.Json;

namespace QZR.Services;

/// <summary>What the game and the hosted backend's web service say to each other: JSON bodies over HTTPS, the token in a header.</summary>
internal static class BackendProtocol
{
    /// <summary>Raised whenever the meaning of a call changes; a game and a service of different versions refuse each other.</summary>
    public const int Version = 2;

    public const string Status = "/v2/status";
    public const string Accounts = "/v2/accounts";
    public const string Sessions = "/v2/sessions";
    public const string Records = "/v2/records";
    public const string Config = "/v2/config";
    public const string Files = "/v2/files";

    /// <summary>Answers 401: the token is unknown, or has been replaced by later sign-ins.</summary>
    public const string UnknownToken = "Nobody is signed in.";

    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);
}

internal sealed record StatusBody(int Version);

internal sealed record CredentialBody(string Email, string Password);

internal sealed record SessionBody(string User, string Token);

internal sealed record RecordsBody(StoredRecord[] Records);

internal sealed record ErrorBody(string Error);
