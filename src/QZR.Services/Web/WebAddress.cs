using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;

namespace QZR.Services;

/// <summary>The two kinds of address that the game follows: web pages, and data addresses that carry a stored file in themselves.</summary>
public static class WebAddress
{
    private const string DataPrefix = "data:application/octet-stream;base64,";

    /// <summary>True only for an absolute http or https address.</summary>
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    internal static string Embed(byte[] content) => DataPrefix + Convert.ToBase64String(content);

    internal static byte[]? Embedded(string? url) =>
        url?.StartsWith(DataPrefix, StringComparison.Ordinal) == true && Base64.IsValid(url.AsSpan(DataPrefix.Length))
            ? Convert.FromBase64String(url[DataPrefix.Length..])
            : null;
}
