using System.Text;

namespace QZR.Services;

/// <summary>The outcome of a request: its body, or why there is none.</summary>
public sealed record WebReply(byte[] Body, string? Error = null)
{
    public bool Succeeded => Error is null;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static WebReply Ok(string text) => new(Encoding.UTF8.GetBytes(text));

    public static WebReply Failed(string error) => new([], error);
}
