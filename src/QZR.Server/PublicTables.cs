using System.Diagnostics;
using System.IO.Compression;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;

namespace QZR.Server;

/// <summary>
/// The public tables, which every game reads whole. The database keeps a version of each, moved with any change to its records: a
/// game that holds the current version is answered 304 from it alone. Each version's body is read, encoded and compressed once, by
/// the first reader that needs it, while the others that need it wait for that one; every later reader of the version is sent
/// its bytes as they are. A table is read by one build at a time: while a table changes all the time, a reader that comes during
/// a build is sent the version of the build before, when that was read less than a second ago. Only the last body of each table
/// is kept. The bodies that are kept or still being sent count against a budget, unless set an eighth of the memory that the
/// service may use; while they fill it, no new body is made and readers are sent the last one.
/// </summary>
internal sealed class PublicTables(Database database, ILogger<PublicTables> log, ServiceLimits limits)
{
    private static readonly TimeSpan Freshness = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LogEvery = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Table> _tables = new(StringComparer.Ordinal)
    {
        ["leaderboard_users"] = new(),
        ["main_event"] = new(),
    };

    private long _held;
    private long _loggedAt;

    /// <summary>What the bodies kept or being sent may take together, in bytes, before no new one is made.</summary>
    public long Budget { get; } = limits.AnswerBytes ?? GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 8;

    /// <summary>What the bodies kept or being sent take, in bytes.</summary>
    public long Held => Interlocked.Read(ref _held);

    public bool IsTable(string path) => _tables.ContainsKey(path);

    public async Task<IResult> ReadAsync(HttpContext context, string token, string name)
    {
        var asked = Stopwatch.GetTimestamp();
        var version = await database.TableVersionAsync(token, name);
        if (ReadAnswers.IsHeld(context, TagOf(version)))
        {
            return Results.StatusCode(StatusCodes.Status304NotModified);
        }

        var answer = await AnswerAsync(_tables[name], token, name, version, asked);
        return ReadAnswers.IsHeld(context, answer.Tag) ? Results.StatusCode(StatusCodes.Status304NotModified) : answer;
    }

    // Weak, as the game compares what it decoded, whichever way the answer was compressed.
    private static EntityTagHeaderValue TagOf(long version) => new($"\"v{version}\"", isWeak: true);

    /// <summary>
    /// The body of <paramref name="version"/>, or of a version read since it was <paramref name="asked"/> for. Versions are compared
    /// for equality alone: a database made anew, or restored, counts from elsewhere.
    /// </summary>
    private async Task<Answer> AnswerAsync(Table table, string token, string name, long version, long asked)
    {
        while (true)
        {
            Task<Answer> building;
            lock (table)
            {
                var kept = table.Kept;
                if (kept is not null && kept.IsAtLeast(version, asked))
                {
                    return kept;
                }

                if (table.Building is null)
                {
                    // Slow readers may hold the bodies of many versions that are gone: while those fill the memory for answers,
                    // no new one is made. The last of each table is made again whatever its size, as no read could be answered
                    // without it.
                    if (kept is not null && Held + kept.Bytes > Budget && Held > _tables.Values.Sum(each => each.Kept?.Bytes ?? 0))
                    {
                        LogFull();
                        return kept;
                    }

                    // Never finished within the lock, so that the build's own end always finds it in place.
                    table.Building = Task.Run(() => BuildAsync(table, token, name));
                }
                else if (kept is not null && Stopwatch.GetElapsedTime(kept.ReadAt) < Freshness)
                {
                    return kept;
                }

                building = table.Building;
            }

            // A build that began before this reader's version may be older than it: then another.
            if (await building is var built && built.IsAtLeast(version, asked))
            {
                return built;
            }
        }
    }

    private async Task<Answer> BuildAsync(Table table, string token, string name)
    {
        try
        {
            var readAt = Stopwatch.GetTimestamp();
            var (version, json) = await database.ReadTableAsync(token, name);
            var answer = new Answer(this, version, TagOf(version), readAt, json, Compressed(json));
            answer.Use();
            Answer? old;
            lock (table)
            {
                (old, table.Kept) = (table.Kept, answer);
            }

            old?.Done();
            return answer;
        }
        finally
        {
            lock (table)
            {
                table.Building = null;
            }
        }
    }

    private void LogFull()
    {
        var (now, last) = (Stopwatch.GetTimestamp(), Interlocked.Read(ref _loggedAt));
        if ((last == 0 || Stopwatch.GetElapsedTime(last, now) >= LogEvery) && Interlocked.CompareExchange(ref _loggedAt, now, last) == last)
        {
            log.LogWarning(
                "The answers of the public tables that are being sent take {Held} of the {Budget} bytes kept for them: readers get older versions.",
                Held,
                Budget);
        }
    }

    private static byte[] Compressed(byte[] json)
    {
        using var packed = new MemoryStream(json.Length / 8);
        using (var packing = new BrotliStream(packed, CompressionLevel.Optimal))
        {
            packing.Write(json);
        }

        return packed.ToArray();
    }

    private sealed class Table
    {
        public Answer? Kept;
        public Task<Answer>? Building;
    }

    /// <summary>
    /// One version's body: compressed for a game, which takes Brotli, and plain for any other caller. It counts against the memory
    /// for answers while it is kept or being sent.
    /// </summary>
    private sealed class Answer(PublicTables owner, long version, EntityTagHeaderValue tag, long readAt, byte[] json, byte[] brotli)
        : IResult
    {
        private int _uses;

        public long Version => version;

        public EntityTagHeaderValue Tag => tag;

        public long ReadAt => readAt;

        public long Bytes => json.Length + brotli.Length;

        public bool IsAtLeast(long version, long asked) => Version == version || ReadAt >= asked;

        public void Use()
        {
            if (Interlocked.Increment(ref _uses) == 1)
            {
                Interlocked.Add(ref owner._held, Bytes);
            }
        }

        public void Done()
        {
            if (Interlocked.Decrement(ref _uses) == 0)
            {
                Interlocked.Add(ref owner._held, -Bytes);
            }
        }

        public async Task ExecuteAsync(HttpContext context)
        {
            var takesBrotli = context.Request.GetTypedHeaders().AcceptEncoding.Any(coding =>
                (coding.Value.Equals("br", StringComparison.OrdinalIgnoreCase) || coding.Value.Equals("*", StringComparison.Ordinal))
                && coding.Quality is not 0);
            var body = takesBrotli ? brotli : json;
            var response = context.Response;
            response.ContentType = "application/json";
            response.Headers.Vary = "Accept-Encoding";
            if (takesBrotli)
            {
                response.Headers.ContentEncoding = "br";
            }

            response.ContentLength = body.Length;
            Use();
            try
            {
                await response.Body.WriteAsync(body);
            }
            finally
            {
                Done();
            }
        }
    }
}
