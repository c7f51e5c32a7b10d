using System.Diagnostics;
using QZR.Services;

namespace QZR.Server;

/// <summary>
/// The main event's levels, as the published configuration has them in the document that its index names; read again half a minute
/// after they were last read, and at once when a write names a level that they lack, so that a level that the host has just
/// published is taken. Such writes read it once a second at most, together.
/// </summary>
internal sealed class EventLevels(Database database)
{
    private static readonly TimeSpan Freshness = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim _reading = new(1, 1);
    private volatile HashSet<long> _levels = [];
    private long? _readAt;

    /// <summary>The levels, as read after the call began when they lack any of <paramref name="needed"/>.</summary>
    public async Task<IReadOnlySet<long>> GetAsync(IEnumerable<long> needed)
    {
        var asked = Stopwatch.GetTimestamp();
        var wanted = needed.ToList();
        var levels = _levels;
        if (IsFresh() && wanted.All(levels.Contains))
        {
            return levels;
        }

        await _reading.WaitAsync();
        try
        {
            if (IsFresh() && (wanted.All(_levels.Contains) || _readAt >= asked))
            {
                return _levels;
            }

            if (_readAt is { } last && Retry - Stopwatch.GetElapsedTime(last) is { Ticks: > 0 } wait)
            {
                await Task.Delay(wait);
            }

            var readAt = Stopwatch.GetTimestamp();
            _levels = AccessRules.MainEventLevels(await database.ReadConfigAsync());
            _readAt = readAt;
            return _levels;
        }
        finally
        {
            _reading.Release();
        }
    }

    private bool IsFresh() => _readAt is { } readAt && Stopwatch.GetElapsedTime(readAt) < Freshness;
}
