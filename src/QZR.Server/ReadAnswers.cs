using System.IO.Compression;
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
/// whose answer has not changed since the game's last one is answered 304, without a body: the game keeps what it read.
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

    /// <summary>Outside the endpoints, so that what is compared is the answer before it is compressed.</summary>
    public static void Use(WebApplication app)
    {
        app.UseResponseCompression();
        app.UseMiddleware<Revalidation>();
    }

    private sealed class Revalidation(RequestDelegate next)
    {
        public async Task InvokeAsync(HttpContext context)
        {
            if (!HttpMethods.IsGet(context.Request.Method) || context.Request.Path != BackendProtocol.Records)
            {
                await next(context);
                return;
            }

            var response = context.Response;
            var body = response.Body;
            using var answer = new MemoryStream();
            response.Body = answer;
            try
            {
                await next(context);
            }
            finally
            {
                response.Body = body;
            }

            if (response.StatusCode == StatusCodes.Status200OK)
            {
                // Of the answer's content alone: who asked is in the token, and only what they may read is in the answer.
                // Weak, as the game compares what it decoded, whichever way the answer was compressed.
                var hash = SHA256.HashData(answer.GetBuffer().AsSpan(0, (int)answer.Length));
                var tag = new EntityTagHeaderValue($"\"{Convert.ToHexString(hash)}\"", isWeak: true);
                response.Headers.ETag = tag.ToString();
                response.Headers.CacheControl = "private, no-cache";
                if (context.Request.GetTypedHeaders().IfNoneMatch.Any(held => held.Compare(tag, useStrongComparison: false)))
                {
                    response.StatusCode = StatusCodes.Status304NotModified;
                    response.Headers.ContentType = default;
                    return;
                }
            }

            await body.WriteAsync(answer.GetBuffer().AsMemory(0, (int)answer.Length));
        }
    }
}
