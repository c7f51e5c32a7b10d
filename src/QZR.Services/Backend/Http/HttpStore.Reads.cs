using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;

namespace QZR.Services;

// The public tables are read whole and change little between two reads. The store keeps each answer with its tag, and a read that
// the service finds unchanged costs a few bytes and gives the kept records.
internal sealed partial class HttpStore
{
    private readonly Dictionary<string, KeptRead> _kept = [];

    public List<StoredRecord> Read(string path)
    {
        var route = $"{BackendProtocol.Records}?path={Escaped(path)}";
        var held = _kept.GetValueOrDefault(route);
        var read = Send(
            HttpMethod.Get,
            route,
            null,
            signedIn: true,
            async answer => answer.StatusCode == HttpStatusCode.NotModified
                ? held
                : new KeptRead(answer.Headers.ETag, (await answer.Content.ReadFromJsonAsync<RecordsBody>(BackendProtocol.Json))!.Records),
            held: held?.Tag)!;
        if (read.Tag is null)
        {
            _kept.Remove(route);
        }
        else
        {
            _kept[route] = read;
        }

        return [.. read.Records];
    }

    private sealed record KeptRead(EntityTagHeaderValue? Tag, StoredRecord[] Records);
}
