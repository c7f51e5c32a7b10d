using System.Diagnostics.CodeAnalysis;

namespace QZR.Engine;

/// <summary>A behaviour or a look attached to a scene object. Override the life-cycle steps that you need.</summary>
public abstract class Component : ISceneNode
{
    private bool _isCreated;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component takes no per-frame steps; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_isCreated)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => Owner.IsDestroyed;

    SceneObject ISceneNode.Node => Owner;

    protected static GameTime Time => App.Current.Time;

    /// <summary>Changes whenever <see cref="IsRunning"/> does, which retires the component's places in the step lists.</summary>
    internal int RunEpoch { get; private set; }

    internal int RoutineEpoch { get; private set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>Lets a component stand for its object where a tree is declared.</summary>
    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator SceneObject?(Component? component) => component?.Owner;

    /// <summary>Runs the routine to its first wait at once. On an inactive object it does not run at all.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => App.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Once, when the object is first active.</summary>
    protected internal virtual void Created() { }

    protected internal virtual void BecameActive() { }

    /// <summary>Once, after every pending creation step and before the first <see cref="Frame"/>.</summary>
    protected internal virtual void FirstFrame() { }

    protected internal virtual void Frame() { }

    protected internal virtual void LateFrame() { }

    protected internal virtual void PhysicsStep() { }

    protected internal virtual void BecameInactive() { }

    /// <summary>Only for a component that was created.</summary>
    protected internal virtual void Destroyed() { }

    /// <summary>The trigger collider on this object began to touch another collider.</summary>
    protected internal virtual void Touched(Collider other) { }

    protected internal virtual void ApplicationPaused(bool paused) { }

    protected internal virtual void ApplicationQuitting() { }

    internal virtual void Animate() { }

    internal virtual void Arrange() { }

    /// <summary>Takes whichever steps bring the component in line with its object and its own switch.</summary>
    internal void Refresh()
    {
        if (Owner.IsActive && !_isCreated)
        {
            _isCreated = true;
            Created();
        }

        if (IsRunning == (Owner.IsActive && Enabled))
            return;
        IsRunning = !IsRunning;
        RunEpoch++;
        if (IsRunning)
        {
            App.Current.Steps.Enlist(this);
            BecameActive();
        }
        else
        {
            BecameInactive();
        }
    }

    internal void Destroy()
    {
        if (_isCreated)
            Destroyed();
    }
}
