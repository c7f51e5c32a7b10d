/*
 * Fetches a stored object in two steps: its id is resolved to a download URL, which is then
 * fetched over the web. A caller that already has a URL starts at the second step.
 */
using QZR.Services;

namespace QZR.Core;

/// <summary>Downloads content as bytes. Every failure, and any other result type, is answered with null.</summary>
internal sealed class QZRStorageManager
{
    private readonly IFileStorage _storage = QZRManager.Platform.Backend.Storage;

    /// <summary>
    /// The body is cast, not converted, so a T that does not match its type gives null even after a
    /// successful download.
    /// </summary>
    public void GetStorageObjectWithUrlAsync<T>(string downloadUrl, Action<T?>? onComplete) where T : class =>
        App.Current.Continue(
            QZRManager.Platform.Web.GetAsync(downloadUrl),
            download => onComplete?.Invoke(download.Result.Succeeded ? download.Result.Body as T : null));

    public void GetStorageObjectAsync<T>(string objectId, Action<T?>? onComplete) where T : class =>
        App.Current.Continue(_storage.GetDownloadUrlAsync(objectId), url =>
        {
            if (url.IsCompletedSuccessfully)
                GetStorageObjectWithUrlAsync(url.Result, onComplete);
            else
                onComplete?.Invoke(null);
        });
}
