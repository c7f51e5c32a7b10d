namespace QZR.Playtest.Load;

/// <summary>
/// A body of records, of no length told beforehand, that stops short of its end and waits there until its request is given up.
/// </summary>
internal sealed class HeldBody : HttpContent
{
    private const int Chunk = 64 * 1024;

    private readonly int _bytes;

    /// <param name="bytes">How much of it to send before it waits.</param>
    public HeldBody(int bytes)
    {
        _bytes = bytes;
        Headers.ContentType = new("application/json");
    }

    protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context, CancellationToken cancel)
    {
        var chunk = new byte[Chunk];
        Array.Fill(chunk, (byte)'x');
        await stream.WriteAsync(UnfinishedBody.Records, cancel);
        for (var sent = 0; sent < _bytes; sent += Chunk)
        {
            await stream.WriteAsync(chunk.AsMemory(0, Math.Min(Chunk, _bytes - sent)), cancel);
        }

        await stream.FlushAsync(cancel);
        await Task.Delay(Timeout.Infinite, cancel);
    }

    protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override bool TryComputeLength(out long length)
    {
        length = 0;
        return false;
    }
}
