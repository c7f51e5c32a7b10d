using System.Text;
using System.Text.RegularExpressions;

namespace QZR.Services;

/// <summary>Who may read and write where, and how much. The hosted backend's schema.sql states the same rules.</summary>
internal static partial class AccessRules
{
    public const int MaxRecordsPerPlayer = 2000;
    public const int MaxBytesPerPlayer = 4 * 1024 * 1024;

    private const int MaxPrivateBytes = 256 * 1024;
    private const int MaxPublicBytes = 2 * 1024;

    public static void CheckCredential(Credential credential) => Require(
        Encoding.UTF8.GetByteCount(credential.Email) is >= 3 and <= 254
        && Encoding.UTF8.GetByteCount(credential.Password) is >= 6 and <= 72,
        "The e-mail address or the password has an unusable length.");

    public static void CheckRead(string userId, string path) => Require(
        PublicPath().IsMatch(path) || OwnedPath().Match(path).Groups["owner"].Value == userId,
        "The player may not read that path.");

    public static void CheckRemove(string userId, string path) =>
        Require(OwnedPath().Match(path).Groups["owner"].Value == userId, "The player may not remove that path.");

    public static void CheckWrite(string userId, StoredRecord record)
    {
        var parts = OwnedPath().Match(record.Path).Groups;
        Require(parts["owner"].Value == userId && parts["record"].Success, "The player may not write that path.");
        var limit = parts["private"].Success ? MaxPrivateBytes : MaxPublicBytes;
        Require(Encoding.UTF8.GetByteCount(record.Text) <= limit, "The record is too large.");
    }

    public static void Require(bool allowed, string refusal)
    {
        if (!allowed)
        {
            throw new RefusedException(refusal);
        }
    }

    [GeneratedRegex(@"^(leaderboard_users|main_event|real_time_config)(/[A-Za-z0-9_-]{1,64}){0,3}\z")]
    private static partial Regex PublicPath();

    [GeneratedRegex(@"^((?<private>users_data)|leaderboard_users|main_event/level_-?[0-9]{1,10})"
        + @"/(?<owner>[0-9a-f]{32})(?<record>/[A-Za-z0-9_]{1,64})?\z")]
    private static partial Regex OwnedPath();
}
