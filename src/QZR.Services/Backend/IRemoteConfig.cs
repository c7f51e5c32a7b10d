namespace QZR.Services;

/// <summary>Configuration documents by key. A key is the document's file name without ".json".</summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Asks the backend unless the last fetch is younger than <paramref name="cacheAge"/>.</summary>
    Task FetchAsync(TimeSpan cacheAge);

    /// <summary>Puts the fetched values in force. False when nothing new was fetched.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value, else the default, else the empty text.</summary>
    string GetString(string key);
}
