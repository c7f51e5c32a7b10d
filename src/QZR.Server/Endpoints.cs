/*
 * Maps each backend route to a handler that checks its input, makes its call through Database or
 * PublicTables, and shapes the answer. Handlers let exceptions pass: Failures, further out in the
 * pipeline, turns refusals and outages into status codes. The metadata on some routes is what the
 * rate limiters in Limits look up on the matched endpoint, so a route that loses its marker loses
 * those limits.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using QZR.Services;

namespace QZR.Server;

/// <summary>The calls of the game's backend store, one endpoint each.</summary>
internal static class Endpoints
{
    /// <summary>
    /// Compared for equality with what qzr.version() returns, so a newer schema fails the status
    /// call just as an older one does.
    /// </summary>
    private const int SchemaVersion = 2;

    public static void Map(WebApplication app)
    {
        app.MapGet(BackendProtocol.Status, async (Database database) => await database.VersionAsync() == SchemaVersion
            ? Results.Json(new StatusBody(BackendProtocol.Version), BackendProtocol.Json)
            : Refusal(StatusCodes.Status503ServiceUnavailable, "its database is set up for another version"));

        app.MapPost(BackendProtocol.Accounts, async (CredentialBody credential, Database database) =>
            Results.Json(await database.CreateUserAsync(Checked(credential)), BackendProtocol.Json))
            .WithMetadata(PasswordCheck.NewAccount);

        app.MapPost(BackendProtocol.Sessions, async (CredentialBody credential, Database database) =>
            Results.Json(await database.SignInAsync(Checked(credential)), BackendProtocol.Json))
            .WithMetadata(PasswordCheck.SignIn);

        app.MapGet(BackendProtocol.Records, async (string path, HttpContext context, Database database, PublicTables tables) =>
            tables.IsTable(path)
                ? await tables.ReadAsync(context, TokenOf(context) ?? "", path)
                : ReadAnswers.Records(context, await database.ReadAsync(TokenOf(context) ?? "", path)))
            .WithMetadata(TableRead.Records);

        app.MapPost(BackendProtocol.Records, async (RecordsBody body, HttpContext context, Database database, EventLevels events) =>
        {
            // A body without records counts as an empty batch: it passes the checks and still
            // reaches the database.
            var records = body.Records ?? [];
            AccessRules.Require(records.Length <= AccessRules.MaxRecordsPerPlayer, "The player has no room for more records.");
            // Must come before the steps below, which use each record's path.
            AccessRules.Require(
                records.All(record => record.Path is not null && record.Text is not null), "A record lacks its path or text.");
            // One lookup serves the whole batch; paths that give no event level drop out in
            // OfType. A level missing from the cached set makes EventLevels read the configuration
            // again.
            var levels = await events.GetAsync(records.Select(record => AccessRules.EventLevelOf(record.Path)).OfType<long>());
            // Every record is checked before the single update, so one refused here leaves the
            // whole batch unwritten.
            foreach (var record in records)
            {
                AccessRules.CheckPublicKind(record, levels);
            }

            await database.UpdateAsync(TokenOf(context) ?? "", Array.ConvertAll(records, record => AccessRules.Stored(record)));
            return Results.NoContent();
        });

        app.MapDelete(BackendProtocol.Records, async (string path, HttpContext context, Database database) =>
        {
            await database.RemoveAsync(TokenOf(context) ?? "", path);
            return Results.NoContent();
        });

        app.MapGet(BackendProtocol.Config, async (Database database) =>
            Results.Json(await database.ReadConfigAsync(), BackendProtocol.Json));

        // Only a null result is a 404; a file of zero bytes is still served.
        app.MapGet(BackendProtocol.Files, async (string name, Database database) => await database.ReadFileAsync(name) is { } content
            ? Results.Bytes(content, "application/octet-stream")
            : Refusal(StatusCodes.Status404NotFound, "There is no such file."));
    }

    /// <summary>The token of "Authorization: Bearer ...", or null.</summary>
    public static string? TokenOf(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        // The scheme is matched case-sensitively, and its 7 characters are cut off: "Bearer abc"
        // gives "abc". The length bounds allow tokens of 1 to 193 characters.
        return header.StartsWith("Bearer ", StringComparison.Ordinal) && header.Length is > 7 and <= 200 ? header[7..] : null;
    }

    private static CredentialBody Checked(CredentialBody credential)
    {
        AccessRules.Require(
            credential.Email is not null && credential.Password is not null, "The e-mail address or the password is missing.");
        return credential;
    }

    private static IResult Refusal(int status, string error) =>
        Results.Json(new ErrorBody(error), BackendProtocol.Json, statusCode: status);
}
