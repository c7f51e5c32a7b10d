namespace QZR.Services;

/// <summary>Files that the host has published: those below "files" in the configuration folder.</summary>
public interface IFileStorage
{
    /// <summary>An address for <see cref="IWebClient.GetAsync"/>. Faults when there is no such file.</summary>
    Task<string> GetDownloadUrlAsync(string path);
}
