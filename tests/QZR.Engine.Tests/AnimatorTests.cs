namespace QZR.Engine.Tests;

public class AnimatorTests : EngineTest
{
    private readonly SceneObject _arm = new("Arm") { LocalPosition = Vector3.UnitX };
    private readonly Animator _animator = new(
        new AnimatorState("Idle", new Clip(1) { Loops = true })
        {
            Blend = (new Clip(1, new Track("Arm", Channel.Move, (0, 0, 0, 2))) { Loops = true }, "Movement"),
        },
        new AnimatorState("Attack", new Clip(1) { Events = [new(0.5f, nameof(Tests.Probe.Strike))] })
        {
            Trigger = "Attack",
            Priority = 1,
            Next = "Idle",
            SpeedParameter = "Multiplier",
        },
        new AnimatorState("Death", new Clip(0.5f, new Track("Arm", Channel.Move, (0, 0), (1, 0, -3, 0))))
        {
            Trigger = "Death",
            Priority = 2,
        });

    public AnimatorTests()
    {
        App.Stage.Add(new SceneObject("Model", _arm).With(_animator, Probe("model")));
        Step();
        Log.Clear();
    }

    [Fact]
    public void Every_attack_strikes_once_even_when_the_next_is_asked_for_early_or_a_frame_leaps_over_the_event()
    {
        _animator.SetFloat("Multiplier", 2);
        _animator.SetTrigger("Attack");
        Run(0.2f);
        Logged();

        _animator.SetTrigger("Attack");
        App.Time.Scale = 8;
        Run(1, frameTime: 0.1f);
        Logged("strike", "strike");
        Assert.Equal("Idle", _animator.State.Name);
    }

    [Fact]
    public void Death_cuts_an_attack_short_and_holds_until_the_object_is_shown_anew()
    {
        _animator.SetTrigger("Attack");
        Run(0.2f);
        _animator.SetTrigger("Death");
        _animator.SetTrigger("Attack");
        Run(3);
        Logged();
        Assert.Equal(new Vector3(1, -3, 0), _arm.LocalPosition);

        _animator.Owner.SetActive(false);
        _animator.Owner.SetActive(true);
        Run(1);
        Logged();
        Assert.Equal(Vector3.UnitX, _arm.LocalPosition);
    }

    [Fact]
    public void A_clip_that_does_not_loop_plays_once_until_it_hands_over_or_holds_its_last_pose()
    {
        Assert.False(_animator.IsPlayingOnce);
        _animator.SetTrigger("Attack");
        Step();
        Assert.True(_animator.IsPlayingOnce);
        Run(1.1f);
        Assert.Equal("Idle", _animator.State.Name);
        Assert.False(_animator.IsPlayingOnce);

        _animator.SetTrigger("Death");
        Step();
        Assert.True(_animator.IsPlayingOnce);
        Run(1);
        Assert.False(_animator.IsPlayingOnce);
    }

    // A part keeps the rotation of its last turn, to be worked out again only when the turn changes.
    [Fact]
    public void A_part_shows_its_turn_whether_the_turn_changes_holds_or_comes_back()
    {
        var rest = Rotations.FromEuler(new Vector3(0, 30, 0));
        var head = new SceneObject("Head") { LocalRotation = rest };
        var turn = new Track("Head", Channel.Turn, (0, 0), (0.5f, 0, 90, 0), (1, 0, 90, 0));
        var clip = new Clip(1, turn);
        var animator = new SceneObject("Figure", head).Add(new Animator(new AnimatorState("Nod", clip)));
        foreach (var progress in new[] { 0, 0.25f, 0.6f, 0.8f, 0.25f, 0, 0, 0.6f })
        {
            animator.Pose(clip, progress);
            Assert.Equal(rest * Rotations.FromEuler(turn.ValueAt(progress)), head.LocalRotation);
        }

        // The game may turn the part in between; the next pose puts it back, though its turn is the same.
        head.LocalRotation = Quaternion.Identity;
        animator.Pose(clip, 0.8f);
        Assert.Equal(rest * Rotations.FromEuler(new Vector3(0, 90, 0)), head.LocalRotation);
    }

    [Fact]
    public void A_float_blends_two_loops()
    {
        _animator.SetFloat("Movement", 0.5f);
        Run(0.5f);
        Assert.Equal(new Vector3(1, 0, 1), _arm.LocalPosition);
    }
}
