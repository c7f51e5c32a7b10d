namespace QZR.Gamelogic.Gameplay;

/// <summary>A pooled object that goes back to its pool by itself.</summary>
internal abstract class QZRTimedPoolable : QZRPoolable
{
    private Routine? _returnCoroutine;

    /// <summary>In game time; a second call starts the wait over.</summary>
    protected void ReturnAfter(float seconds) => StopAndStartCoroutine(ref _returnCoroutine, WaitAndReturn(seconds));

    private IEnumerable<Wait> WaitAndReturn(float seconds)
    {
        yield return Wait.Seconds(seconds);
        this.ReturnToPool();
    }
}
