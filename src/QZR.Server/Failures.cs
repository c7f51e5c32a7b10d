using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Npgsql;
using QZR.Services;

namespace QZR.Server;

/// <summary>
/// Turns what went wrong into an answer: a refusal into 403 with the rule's own message, an unknown token into 401, bad input into
/// 4xx, a call that waited too long behind others of its account into 429, and an outage of the database into 503. No answer quotes
/// the database, a player's data or an address.
/// </summary>
internal sealed class Failures(RequestDelegate next, ILogger<Failures> log)
{
    /// <summary>What an answer of 429 says.</summary>
    public const string Busy = "Too many requests: wait, then try again.";

    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);

            // A refusal of the framework's own, such as a body past the limit, has no body: it gets a plain message too.
            if (context.Response is { StatusCode: >= 400, HasStarted: false } response)
            {
                await AnswerAsync(context, response.StatusCode, BadInput.MessageFor(response.StatusCode));
            }
        }
        catch (PostgresException error) when (error.SqlState == Database.Refused)
        {
            await AnswerAsync(context, StatusCodes.Status403Forbidden, error.MessageText);
        }
        catch (PostgresException error) when (error.SqlState == Database.UnknownToken)
        {
            await AnswerAsync(context, StatusCodes.Status401Unauthorized, BackendProtocol.UnknownToken);
        }
        catch (RefusedException error)
        {
            await AnswerAsync(context, StatusCodes.Status403Forbidden, error.Message);
        }
        catch (PostgresException error) when (Database.IsTurnTooLate(error))
        {
            // One account's calls at once take turns, as the game's own commits do when it sends many: it waits and tries again.
            log.LogInformation("A call waited too long for its account's turn: {Message}", error.MessageText);
            await AnswerAsync(context, StatusCodes.Status429TooManyRequests, Busy, retryAfter: 1);
        }
        catch (NoRoomForBodyException)
        {
            log.LogWarning("Request bodies take all the memory kept for them: new ones are refused for the moment.");
            await AnswerAsync(context, StatusCodes.Status503ServiceUnavailable, Busy, retryAfter: 2);
        }
        catch (Exception error) when (BadInput.Refusal(error) is var (status, message))
        {
            await AnswerAsync(context, status, message);
        }
        catch (Exception error) when (IsGone(context, error))
        {
            // The caller went away: nobody is left to answer, and nothing failed here.
            log.LogDebug("The caller went away: {Message}", error.Message);
        }
        catch (Exception error) when (Database.IsOutage(error))
        {
            log.LogWarning("The database failed: {Message}", error.Message);
            await AnswerAsync(context, StatusCodes.Status503ServiceUnavailable, "its database is unavailable");
        }

        await CountedBody.EndIfBrokenAsync(context);
    }

    /// <summary>
    /// Whether the request failed because its caller went away: reset or closed its connection or stream, or stopped sending its
    /// body, whether or not the server has noticed yet. A database call of such a request is cancelled, which is no outage either.
    /// </summary>
    private static bool IsGone(HttpContext context, Exception error) => error is ConnectionResetException or ConnectionAbortedException
        || (context.RequestAborted.IsCancellationRequested
            && error is IOException or OperationCanceledException or NpgsqlException { InnerException: OperationCanceledException });

    internal static async Task AnswerAsync(HttpContext context, int status, string error, int? retryAfter = null)
    {
        if (context.Response.HasStarted)
        {
            return;
        }

        context.Response.Clear();
        context.Response.StatusCode = status;
        if (retryAfter is { } seconds)
        {
            context.Response.Headers.RetryAfter = $"{seconds}";
        }

        await context.Response.WriteAsJsonAsync(new ErrorBody(error), BackendProtocol.Json);
    }
}
