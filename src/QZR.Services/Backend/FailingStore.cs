namespace QZR.Services;

/// <summary>A store whose every call fails with one error: what a call meets when it cannot reach the backend.</summary>
internal sealed class FailingStore(Exception error) : IBackendStore
{
    public void Check() => throw error;

    public string CreateUser(Credential credential) => throw error;

    public string SignIn(Credential credential) => throw error;

    public List<StoredRecord> Read(string path) => throw error;

    public void Update(StoredRecord[] records) => throw error;

    public void Remove(string path) => throw error;

    public Dictionary<string, string> ReadConfig() => throw error;

    public byte[]? ReadFile(string path) => throw error;

    public void Dispose()
    {
    }
}
