namespace QZR.Services.Tests;

/// <summary>A signed-in player, and the paths that are theirs.</summary>
public sealed record Player(Platform Platform, string Id)
{
    public IDatabase Database => Platform.Backend.Database;
    public string Private => $"users_data/{Id}";
    public string Public => $"leaderboard_users/{Id}";

    /// <summary>The one record of the player's on the leaderboard.</summary>
    public string Board => $"{Public}/QZRLeaderBoardData";

    public static Credential CredentialOf(string name) => new($"{name}@qzr.invalid", $"secret-of-{name}");

    public static async Task<Player> SignUpAsync(Platform platform, string name) =>
        new(platform, await platform.Backend.Accounts.CreateUserAsync(CredentialOf(name)));

    public string MainEvent(long level) => $"main_event/level_{level}/{Id}";

    /// <summary>The one record of the player's for a main-event level.</summary>
    public string EventRecord(long level) => $"{MainEvent(level)}/QZRMainEventData";

    public async Task<string?> TextAsync(string path) => (await Database.ReadAsync(path))?.Text;
}
