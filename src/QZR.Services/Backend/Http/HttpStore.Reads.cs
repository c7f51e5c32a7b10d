using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace QZR.Services;

// The public tables are read whole and change little between two reads. The store keeps each answer, compressed, with its tag, and
// a read that the service finds unchanged costs a few bytes and gives the kept records, or nothing to a caller that holds them.
internal sealed partial class HttpStore
{
    private readonly Dictionary<string, KeptRead> _kept = [];

    public List<StoredRecord> Read(string path) => ReadIfChanged(path, null)!.Records;

    public VersionedRecords? ReadIfChanged(string path, string? version)
    {
        var route = $"{BackendProtocol.Records}?path={Escaped(path)}";
        var held = _kept.GetValueOrDefault(route);
        var (tag, json, records) = Send<Answer>(
            HttpMethod.Get,
            route,
            null,
            signedIn: true,
            async answer =>
            {
                if (answer.StatusCode != HttpStatusCode.NotModified)
                {
                    var json = await answer.Content.ReadAsByteArrayAsync();
                    return new Answer(answer.Headers.ETag, json, RecordsOf(new MemoryStream(json)));
                }

                if (version is not null && version == held!.Tag.ToString())
                {
                    return new Answer(held.Tag, null, null);
                }

                using var kept = new BrotliStream(new MemoryStream(held!.Json), CompressionMode.Decompress);
                return new Answer(held.Tag, null, RecordsOf(kept));
            },
            held: held?.Tag)!;
        if (tag is null)
        {
            _kept.Remove(route);
        }
        else if (json is not null)
        {
            _kept[route] = new KeptRead(tag, Packed(json));
        }

        return records is null ? null : new VersionedRecords(tag?.ToString(), [.. records]);
    }

    private static StoredRecord[] RecordsOf(Stream json) => JsonSerializer.Deserialize<RecordsBody>(json, BackendProtocol.Json)!.Records;

    private static byte[] Packed(byte[] json)
    {
        using var packed = new MemoryStream();
        using (var packing = new BrotliStream(packed, CompressionLevel.Fastest))
        {
            packing.Write(json);
        }

        return packed.ToArray();
    }

    /// <param name="Records">Null when the caller holds them already.</param>
    private sealed record Answer(EntityTagHeaderValue? Tag, byte[]? Json, StoredRecord[]? Records);

    /// <param name="Json">The answer as it came, compressed: a large table takes a tenth of the memory that its records would.</param>
    private sealed record KeptRead(EntityTagHeaderValue Tag, byte[] Json);
}
