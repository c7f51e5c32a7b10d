using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;
using Npgsql;

namespace QZR.Server;

/// <summary>
/// Requests that no rule needs to look at: malformed, too large, or holding a text that the database cannot store (a NUL character,
/// half of a UTF-16 pair). Each gets a 4xx with a plain message, and none is logged: a hostile caller can send as many as they like.
/// </summary>
internal static class BadInput
{
    public const string TooLarge = "The request is too large.";
    public const string Malformed = "The request is malformed.";
    public const string Unstorable = "The request holds a value that cannot be stored, such as a NUL character.";

    public const string NotJson = "The request's body is not JSON in a character set that the service reads.";

    /// <summary>What an answer of that status says, when nothing more particular is known.</summary>
    public static string MessageFor(int status) => status switch
    {
        StatusCodes.Status413PayloadTooLarge => TooLarge,
        StatusCodes.Status415UnsupportedMediaType => NotJson,
        StatusCodes.Status404NotFound => "There is no such call.",
        StatusCodes.Status405MethodNotAllowed => "The call does not take that method.",
        >= 500 => "The service failed.",
        _ => Malformed,
    };

    /// <summary>
    /// Refuses a request whose body claims a character set that no decoder here knows (charset=nope, or utf-7, which .NET no longer
    /// reads), before an endpoint tries to read it as JSON: the framework takes that for a fault of its own.
    /// </summary>
    public static void CheckCharset(HttpRequest request)
    {
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || type.Charset is not { HasValue: true } charset
            || charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        try
        {
            Encoding.GetEncoding(charset.Value!);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            throw new BadHttpRequestException(NotJson, StatusCodes.Status415UnsupportedMediaType);
        }
    }

    /// <summary>The status and message of the answer to the request that failed so, or null when the failure is not the input's.</summary>
    public static (int Status, string Message)? Refusal(Exception error) => error switch
    {
        BadHttpRequestException { StatusCode: >= 400 and < 500 and var status } => (status, MessageFor(status)),
        BadHttpRequestException => (StatusCodes.Status400BadRequest, Malformed),

        // Class 22 is the data's own fault: a character that the database's encoding lacks, a number out of range.
        PostgresException { SqlState: var state } when state.StartsWith("22", StringComparison.Ordinal) =>
            (StatusCodes.Status400BadRequest, Unstorable),
        EncoderFallbackException => (StatusCodes.Status400BadRequest, Unstorable),
        NpgsqlException { InnerException: EncoderFallbackException } => (StatusCodes.Status400BadRequest, Unstorable),
        _ => null,
    };
}
