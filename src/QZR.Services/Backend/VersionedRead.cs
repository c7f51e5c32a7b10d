namespace QZR.Services;

/// <summary>What a read that may be answered "unchanged" gives.</summary>
/// <param name="Version">Of the answer, to name at the next read; null when the backend keeps no versions.</param>
/// <param name="IsUnchanged">The node is still what the version of the earlier answer named: it was neither sent nor converted.</param>
public readonly record struct VersionedRead<T>(string? Version, bool IsUnchanged, T? Value);

/// <summary>The records of a read, and the version of the answer when the store keeps versions.</summary>
internal sealed record VersionedRecords(string? Version, List<StoredRecord> Records);
