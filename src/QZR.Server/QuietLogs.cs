using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace QZR.Server;

/// <summary>
/// Keeps a flood out of the log: a warning or worse of one kind (its logger, event and message, whatever the values in it) is
/// written once a minute at most. How many were left out is written once the minute is over, with the next of the kind or alone.
/// Whatever players send, the log grows by a few lines a minute.
/// </summary>
internal sealed class QuietLogs : ILoggerProvider
{
    /// <summary>How long after one of a kind the next is left out.</summary>
    public static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private readonly ILoggerProvider _inner;
    private readonly TimeProvider _time;
    private readonly Dictionary<(string Category, int Event, string Message), Kind> _kinds = [];
    private readonly ITimer _flush;

    public QuietLogs(ILoggerProvider inner, TimeProvider? time = null)
    {
        _inner = inner;
        _time = time ?? TimeProvider.System;
        _flush = _time.CreateTimer(_ => Flush(), null, Quiet, Quiet);
    }

    /// <summary>Puts the log of <typeparamref name="T"/>, which must be among the services already, behind a <see cref="QuietLogs"/>.</summary>
    public static void Around<T>(IServiceCollection services)
        where T : class, ILoggerProvider
    {
        services.Remove(services.Single(service => service.ServiceType == typeof(ILoggerProvider) && service.ImplementationType == typeof(T)));
        services.AddSingleton<T>();
        services.AddSingleton<ILoggerProvider>(provided => new QuietLogs(provided.GetRequiredService<T>()));
    }

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName, _inner.CreateLogger(categoryName));

    public void Dispose()
    {
        _flush.Dispose();
        Flush(all: true);
        _inner.Dispose();
    }

    /// <summary>Says how many of each kind were left out, for the kinds whose minute is over.</summary>
    private void Flush(bool all = false)
    {
        List<Kind> over;
        lock (_kinds)
        {
            over = _kinds.Values.Where(kind => kind.LeftOut > 0 && (all || _time.GetElapsedTime(kind.Since) >= Quiet)).ToList();
            foreach (var kind in over)
            {
                _kinds.Remove(kind.Key);
            }
        }

        foreach (var kind in over)
        {
            kind.Log.Log(kind.Level, kind.Event, "{LeftOut} more like \"{Message}\" were left out of the log in the minute after it.",
                kind.LeftOut, kind.Key.Message);
        }
    }

    /// <summary>Whether an entry of this kind is written now, and how many of it were left out before it.</summary>
    private bool Admit(Kind kind, out int leftOut)
    {
        lock (_kinds)
        {
            if (_kinds.TryGetValue(kind.Key, out var known) && _time.GetElapsedTime(known.Since) < Quiet)
            {
                known.LeftOut++;
                leftOut = 0;
                return false;
            }

            leftOut = known?.LeftOut ?? 0;
            _kinds[kind.Key] = kind;
            return true;
        }
    }

    private sealed class Kind((string, int, string) key, ILogger log, LogLevel level, EventId @event, long since)
    {
        public (string Category, int Event, string Message) Key { get; } = key;

        public ILogger Log { get; } = log;

        public LogLevel Level { get; } = level;

        public EventId Event { get; } = @event;

        public long Since { get; } = since;

        public int LeftOut { get; set; }
    }

    private sealed class Logger(QuietLogs logs, string category, ILogger inner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (logLevel < LogLevel.Warning || !inner.IsEnabled(logLevel))
            {
                inner.Log(logLevel, eventId, state, exception, formatter);
                return;
            }

            // The message as the code wrote it, before its values were filled in.
            var message = state is IReadOnlyList<KeyValuePair<string, object?>> { Count: > 0 } values
                && values[^1] is { Key: "{OriginalFormat}", Value: string format }
                ? format
                : "";
            if (!logs.Admit(new Kind((category, eventId.Id, message), inner, logLevel, eventId, logs._time.GetTimestamp()), out var leftOut))
            {
                return;
            }

            inner.Log(
                logLevel,
                eventId,
                state,
                exception,
                leftOut == 0 ? formatter : (given, error) => $"{formatter(given, error)} ({leftOut} more like it were left out of the log.)");
        }
    }
}
