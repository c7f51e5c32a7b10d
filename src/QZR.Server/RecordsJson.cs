using System.Buffers;
using System.Text;

namespace QZR.Server;

/// <summary>
/// The body of a read, <c>{"records":[{"path":...,"text":...}]}</c>, written as its texts are stored: a string escapes only what
/// JSON requires (a quote, a backslash, a control character), so that no character of a player's text takes more bytes than it
/// does in the database. The answers are <c>application/json</c> with <c>nosniff</c>, never read as HTML.
/// </summary>
internal sealed class RecordsJson
{
    private static readonly SearchValues<byte> Escaped = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(code => (byte)code), (byte)'"', (byte)'\\']);

    private readonly ArrayBufferWriter<byte> _json = new(64 * 1024);
    private byte[] _text = new byte[1024];
    private bool _any;

    public RecordsJson() => Raw("{\"records\":["u8);

    public static byte[] Of(IEnumerable<(string Path, string Text)> records)
    {
        var json = new RecordsJson();
        foreach (var (path, text) in records)
        {
            json.Add(path, text);
        }

        return json.ToArray();
    }

    public void Add(string path, string text)
    {
        Raw(_any ? ",{\"path\":"u8 : "{\"path\":"u8);
        String(path);
        Raw(",\"text\":"u8);
        String(text);
        Raw("}"u8);
        _any = true;
    }

    /// <summary>The whole body, ended.</summary>
    public byte[] ToArray()
    {
        Raw("]}"u8);
        return _json.WrittenSpan.ToArray();
    }

    private void Raw(ReadOnlySpan<byte> bytes) => _json.Write(bytes);

    private void String(string value)
    {
        if (Encoding.UTF8.GetMaxByteCount(value.Length) > _text.Length)
        {
            _text = new byte[Encoding.UTF8.GetMaxByteCount(value.Length)];
        }

        ReadOnlySpan<byte> rest = _text.AsSpan(0, Encoding.UTF8.GetBytes(value, _text));
        Raw("\""u8);
        while (rest.IndexOfAny(Escaped) is >= 0 and var at)
        {
            Raw(rest[..at]);
            Raw(rest[at] switch
            {
                (byte)'"' => "\\\""u8,
                (byte)'\\' => "\\\\"u8,
                (byte)'\n' => "\\n"u8,
                (byte)'\r' => "\\r"u8,
                (byte)'\t' => "\\t"u8,
                var control => Encoding.ASCII.GetBytes($"\\u{control:x4}"),
            });
            rest = rest[(at + 1)..];
        }

        Raw(rest);
        Raw("\""u8);
    }
}
