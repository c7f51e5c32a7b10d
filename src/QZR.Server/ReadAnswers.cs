using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.ResponseCompression;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Net.Http.Headers;
using QZR.Services;

namespace QZR.Server;

/// <summary>
/// Every game reads the public tables whole, at its start and then every quarter of an hour. Answers are compressed, and a read
/// whose records have not changed since the game's last one is answered 304, without a body: the game keeps what it read.
/// </summary>
internal static class ReadAnswers
{
    public static void AddTo(IServiceCollection services)
    {
        services.Configure<BrotliCompressionProviderOptions>(options => options.Level = CompressionLevel.Fastest);
        services.Configure<GzipCompressionProviderOptions>(options => options.Level = CompressionLevel.Fastest);
        services.AddResponseCompression(options =>
        {
            // No answer holds a secret beside text that someone else chose, which is what makes compression unsafe over TLS.
            options.EnableForHttps = true;
            options.Providers.Add<BrotliCompressionProvider>();
            options.Providers.Add<GzipCompressionProvider>();
            options.MimeTypes = ["application/json"];
        });
    }

    public static void Use(WebApplication app) => app.UseResponseCompression();

    /// <summary>The records that a read found, or 304 when the game already holds exactly these.</summary>
    public static IResult Records(HttpContext context, List<StoredRecord> records)
    {
        var tag = TagOf(records);
        return IsHeld(context, tag)
            ? Results.StatusCode(StatusCodes.Status304NotModified)
            : Results.Bytes(RecordsJson.Of(records.Select(record => (record.Path, record.Text))), "application/json");
    }

    /// <summary>Names the answer's tag, and whether the game that asked holds it already.</summary>
    public static bool IsHeld(HttpContext context, EntityTagHeaderValue tag)
    {
        context.Response.Headers.ETag = tag.ToString();
        context.Response.Headers.CacheControl = "private, no-cache";
        context.Response.Headers.XContentTypeOptions = "nosniff";
        return context.Request.GetTypedHeaders().IfNoneMatch.Any(held => held.Compare(tag, useStrongComparison: false));
    }

    // Of the records alone: who asked is in the token, and only what they may read is in the answer. Weak, as the game compares
    // what it decoded, whichever way the answer was compressed.
    private static EntityTagHeaderValue TagOf(List<StoredRecord> records)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[sizeof(int)];
        foreach (var (path, text) in records)
        {
            foreach (var part in (ReadOnlySpan<string>)[path, text])
            {
                BinaryPrimitives.WriteInt32LittleEndian(length, part.Length);
                hash.AppendData(length);
                hash.AppendData(MemoryMarshal.AsBytes(part.AsSpan()));
            }
        }

        return new EntityTagHeaderValue($"\"{Convert.ToHexString(hash.GetHashAndReset())}\"", isWeak: true);
    }
}
