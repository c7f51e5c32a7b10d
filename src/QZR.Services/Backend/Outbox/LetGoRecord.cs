namespace QZR.Services;

/// <summary>A record that waited in the data folder for the server, which then refused it: it is gone for good.</summary>
/// <param name="Reason">What the server said.</param>
public sealed record LetGoRecord(string Path, string Reason);
