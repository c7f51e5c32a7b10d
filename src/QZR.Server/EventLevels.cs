using System.Diagnostics;
using QZR.Services;

namespace QZR.Server;

/// <summary>
/// The main event's levels, as the published configuration has them in the document that its index names; read again half a minute
/// after they were last read.
/// </summary>
internal sealed class EventLevels(Database database)
{
    private static readonly TimeSpan Freshness = TimeSpan.FromSeconds(30);

    private readonly SemaphoreSlim _reading = new(1, 1);
    private HashSet<long> _levels = [];
    private long? _readAt;

    public async Task<IReadOnlySet<long>> GetAsync()
    {
        if (IsFresh())
        {
            return _levels;
        }

        await _reading.WaitAsync();
        try
        {
            if (!IsFresh())
            {
                _levels = AccessRules.MainEventLevels(await database.ReadConfigAsync());
                _readAt = Stopwatch.GetTimestamp();
            }

            return _levels;
        }
        finally
        {
            _reading.Release();
        }
    }

    private bool IsFresh() => _readAt is { } readAt && Stopwatch.GetElapsedTime(readAt) < Freshness;
}
