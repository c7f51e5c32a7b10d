/*
 * Turns a figure's clips into the list of animator states, each with its trigger and priority.
 * Idle, Walk, Attack and Death are required; a figure without one of the other clips simply has no
 * state for it.
 */
namespace QZR.Content.Models;

/// <summary>A figure's clips, and the animator states that the battle's triggers and floats lead to.</summary>
internal sealed record Repertoire(Clip Idle, Clip Walk, Clip Attack, Clip Death)
{
    public const string Dancing = "Dance";

    private const string Resting = "Idle";

    public Clip? Ultimate { get; init; }

    public Clip? WinWalk { get; init; }

    public Clip? Dance { get; init; }

    /// <summary>
    /// The array is built anew at each read, and OfType drops the nulls. Attack and Ultimate name
    /// Resting as the state that follows.
    /// </summary>
    public AnimatorState[] States => [.. new[]
    {
        new AnimatorState(Resting, Idle) { Blend = (Walk, "Movement") },
        new AnimatorState("Attack", Attack) { Trigger = "Attack", Priority = 1, Next = Resting, SpeedParameter = "Multiplier" },
        Ultimate is null ? null : new AnimatorState("Ultimate", Ultimate) { Trigger = "UltimateAttack", Priority = 2, Next = Resting },
        WinWalk is null ? null : new AnimatorState("Win", Idle) { Trigger = "OnWin", Priority = 3, Blend = (WinWalk, "Movement") },
        Dance is null ? null : new AnimatorState(Dancing, Dance) { Trigger = "Dance", Priority = 4, FadeIn = 0.15f },
        new AnimatorState("Death", Death) { Trigger = "Death", Priority = 5 },
    }.OfType<AnimatorState>()];
}
