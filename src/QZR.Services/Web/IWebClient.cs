namespace QZR.Services;

/// <summary>HTTP. The tasks never fault: a bad address, a time-out and an error status are all failed replies.</summary>
public interface IWebClient
{
    /// <summary>Also takes the download addresses of <see cref="IFileStorage"/>. The time-out defaults to 30 s.</summary>
    Task<WebReply> GetAsync(string url, TimeSpan? timeout = null);

    Task<WebReply> PostFormAsync(string url, IEnumerable<KeyValuePair<string, string>> fields);
}
