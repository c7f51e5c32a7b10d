/*
 * Runs a state machine over clips and writes the resulting pose to the model through one rig.
 * Becoming active starts the first state; after that, each Animate call follows triggers, advances
 * the clocks, shows the pose, raises the clip events that have come due, and only then deals with
 * the clip's end. Every change of state passes through Enter, which resets the clocks and counts
 * the entry, so that Animate can tell when an event handler has changed the state under it.
 */
using System.Reflection;

namespace QZR.Engine;

public enum AnimatorParameterType
{
    Trigger,
    Float,
}

/// <summary>Plays clips on the parts below its object. Whenever it becomes active it starts over in its first state.</summary>
public sealed class Animator(params AnimatorState[] states) : Component
{
    private const float BlendRate = 8;
    private const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly HashSet<string> _triggers = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Action> _handlers = [];
    private float _elapsed, _sinceEntered, _blendWeight;
    private int _nextEvent, _entries;
    private bool _holdsLastPose;

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState State { get; private set; } = states[0];

    public bool UsesRealTime { get; init; }

    /// <summary>Whether it is partway through a clip that does not loop, as an entrance is.</summary>
    public bool IsPlayingOnce => IsRunning && !State.Clip.Loops && !_holdsLastPose;

    public IEnumerable<(string Name, AnimatorParameterType Type)> Parameters => states
        .SelectMany(state => new (string? Name, AnimatorParameterType Type)[]
        {
            (state.Trigger, AnimatorParameterType.Trigger),
            (state.SpeedParameter, AnimatorParameterType.Float),
            (state.Blend?.Parameter, AnimatorParameterType.Float),
        })
        .Where(parameter => parameter.Name != null)
        .Select(parameter => (parameter.Name!, parameter.Type));

    /// <summary>
    /// Built on first use, which is when the parts' resting places are recorded. Blend clips are
    /// listed too, because the rig throws for a clip it was not given.
    /// </summary>
    private Rig Rig =>
        field ??= new Rig(Owner, states.SelectMany(state => state.Blend is { } blend ? [state.Clip, blend.Clip] : new[] { state.Clip }));

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Starts the named state from its beginning, at once.</summary>
    public void Play(string stateName) => Start(Named(stateName));

    /// <summary>Puts the parts into one moment of a clip of this animator, without events; works on a dormant model too.</summary>
    public void Pose(Clip clip, float progress)
    {
        Rig.Sample(clip, progress);
        Rig.Apply(0);
    }

    protected internal override void BecameActive()
    {
        _blendWeight = 0;
        Start(states[0]);
    }

    /// <summary>
    /// Pending triggers would otherwise fire on the next activation; floats keep their values.
    /// </summary>
    protected internal override void BecameInactive() => _triggers.Clear();

    internal override void Animate()
    {
        var seconds = UsesRealTime ? Time.RealDelta : Time.Delta;
        // Comes before the check on time, so a trigger is followed while time stands, and can free
        // a state that holds its last pose.
        if (_triggers.Count > 0)
            FollowTriggers();
        if (seconds <= 0 || _holdsLastPose)
            return;

        var clip = State.Clip;
        // A float that is unset, 0 or negative leaves the speed at 1. Only this clock is scaled;
        // the fade and the blended clip run on _sinceEntered.
        _elapsed += seconds * (State.SpeedParameter is { } parameter && GetFloat(parameter) is var speed and > 0 ? speed : 1);
        _sinceEntered += seconds;
        var progress = _elapsed / clip.Duration;
        ShowPose(progress, seconds);

        // An event's handler may hide the object or start another state.
        var entry = _entries;
        // The index moves on before the handler runs, so the 0 that Enter sets in a new state is
        // not overwritten.
        while (entry == _entries && IsRunning && _nextEvent < clip.Events.Length && clip.Events[_nextEvent].At <= progress)
            Raise(clip.Events[_nextEvent++].Method);
        if (entry != _entries || progress < 1)
            return;

        // A loop keeps its excess: with a duration of 0.5, an elapsed 0.52 goes on from 0.02.
        if (clip.Loops)
            (_elapsed, _nextEvent) = (_elapsed % clip.Duration, 0);
        else if (State.Next is { } next)
            Enter(Named(next));
        else
            _holdsLastPose = true;
    }

    private void ShowPose(float progress, float seconds)
    {
        Rig.Sample(State.Clip, State.Clip.Loops ? progress % 1 : progress);
        if (State.Blend is var (clip, parameter))
        {
            // Changes by at most 8 per second, so going from 0 to 1 takes 0.125 seconds. Enter
            // leaves the weight as it is.
            _blendWeight += Math.Clamp(Math.Clamp(GetFloat(parameter), 0, 1) - _blendWeight, -BlendRate * seconds, BlendRate * seconds);
            if (_blendWeight > 0)
                Rig.Blend(clip, _sinceEntered / clip.Duration % 1, _blendWeight);
        }

        // With a FadeIn of 0.08, 0.02 seconds after entry keeps 0.75 of the old pose. A FadeIn of
        // 0 fails the comparison and is not divided by.
        Rig.Apply(_sinceEntered < State.FadeIn ? 1 - _sinceEntered / State.FadeIn : 0);
    }

    private void FollowTriggers()
    {
        var lowest = State.Clip.Loops || _holdsLastPose ? State.Priority : State.Priority + 1;
        AnimatorState? chosen = null;
        foreach (var state in states)
        {
            // Raising the bar past each match picks the highest priority and, among equals, the
            // state listed first.
            if (state.Priority >= lowest && state.Trigger is { } trigger && _triggers.Contains(trigger))
                (chosen, lowest) = (state, state.Priority + 1);
        }

        if (chosen is null)
            return;
        // Triggers that lost stay set and are tried again in the next frame.
        _triggers.Remove(chosen.Trigger!);
        Enter(chosen);
    }

    private void Start(AnimatorState state)
    {
        // Posing first makes Enter's BeginFade copy the new pose instead of the old one; the clock
        // set afterwards marks the fade as over.
        Pose(state.Clip, 0);
        Enter(state);
        _sinceEntered = state.FadeIn;
    }

    private void Enter(AnimatorState state)
    {
        State = state;
        (_elapsed, _sinceEntered, _nextEvent, _holdsLastPose) = (0, 0, 0, false);
        _entries++;
        // Copies the pose as last mixed, so a fade cut short goes on from where it was.
        Rig.BeginFade();
    }

    private AnimatorState Named(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        throw new InvalidOperationException($"{Owner} has no animator state \"{name}\".");
    }

    private void Raise(string method)
    {
        // Reflection runs once per method name; later events reuse the delegate.
        if (!_handlers.TryGetValue(method, out var handler))
            _handlers[method] = handler = FindHandler(method);
        handler();
    }

    private Action FindHandler(string method)
    {
        foreach (var component in Owner.Components)
        {
            // The first component with a match wins, and the method must return void to fit
            // Action.
            if (component.GetType().GetMethod(method, AnyInstanceMethod, []) is { } found)
                return found.CreateDelegate<Action>(component);
        }

        throw new InvalidOperationException($"No component of {Owner} handles the clip event \"{method}\".");
    }
}
