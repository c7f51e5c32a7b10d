using System.Collections.Concurrent;

namespace QZR.Services;

/// <summary>Runs a store's calls one at a time, in order: on a thread of its own, or inline.</summary>
internal sealed class BackendWorker : IDisposable
{
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(3);

    private readonly IBackendStore _store;
    private readonly Func<BackendCall, Task>? _beforeCall;
    private readonly BlockingCollection<Action> _jobs = [];
    private readonly Lock _gate = new();
    private readonly Thread? _thread;

    public BackendWorker(IBackendStore store, PlatformOptions options)
    {
        _store = store;
        _beforeCall = options.BeforeBackendCall;
        if (!options.Inline)
        {
            _thread = new Thread(Work) { Name = "Backend", IsBackground = true };
            _thread.Start();
        }
    }

    public Task Run(BackendCall call, Action<IBackendStore> work) => Run(call, store =>
    {
        work(store);
        return true;
    });

    public Task<T> Run<T>(BackendCall call, Func<IBackendStore, T> work)
    {
        if (_beforeCall?.Invoke(call) is not { } before)
        {
            return Start(work);
        }

        // Not an await, which may hop threads: inline, the call must be done by the time that its hold is released. A call that
        // the hook fails meets a store that fails it so, and a store that keeps what it could not send keeps it all the same.
        return before.ContinueWith(
            _ => before.IsFaulted ? Start(store => work(store.Failing(before.Exception.InnerExceptions[0]))) : Start(work),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.NotOnCanceled,
            TaskScheduler.Default).Unwrap();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _jobs.CompleteAdding();
        }

        if (_thread is null)
        {
            _store.Dispose();
        }

        _thread?.Join(ClosingTime);
    }

    private Task<T> Start<T>(Func<IBackendStore, T> work)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            if (_jobs.IsAddingCompleted)
            {
                result.SetException(new ServiceException("The backend has been closed."));
            }
            else if (_thread is null)
            {
                Job();
            }
            else
            {
                _jobs.Add(Job);
            }
        }

        return result.Task;

        void Job()
        {
            try
            {
                result.SetResult(work(_store));
            }
            catch (Exception error)
            {
                result.SetException(error);
            }
        }
    }

    private void Work()
    {
        foreach (var job in _jobs.GetConsumingEnumerable())
        {
            job();
        }

        _store.Dispose();
    }
}
