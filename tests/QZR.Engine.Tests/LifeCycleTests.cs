namespace QZR.Engine.Tests;

public class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_tree_is_created_in_order_once_staged_and_hidden_parts_wait_until_shown()
    {
        var hiddenByParent = new SceneObject("B").With(Probe("b"));
        var parent = Probe("root");
        parent.OnCreated = () => hiddenByParent.SetActive(false);
        var tree = new SceneObject("Root", new SceneObject("A").With(Probe("a")), hiddenByParent).With(parent);
        Logged();

        App.Stage.Add(tree);
        Step();
        Logged("root created", "a created", "root first frame", "a first frame");

        hiddenByParent.SetActive(true);
        tree.SetActive(false);
        tree.SetActive(true);
        Step();
        Logged("b created", "b first frame");
    }

    [Fact]
    public void A_scene_load_destroys_all_but_kept_objects_and_an_asynchronous_one_waits_for_leave()
    {
        var (lost, kept) = (Staged(Probe("lost")), Staged(Probe("kept")));
        kept.Owner.KeepAcrossScenes();
        var load = App.Stage.LoadAsync(0);
        Run(0.1f);
        Assert.Equal((0.9f, false), (load.Progress, lost.IsDestroyed));

        Log.Clear();
        load.AllowActivation = true;
        Step();
        Logged("lost destroyed", "scene created", "scene first frame");
        Assert.Equal((true, false, 0), (lost.IsDestroyed, kept.IsDestroyed, App.Stage.SceneIndex));
    }

    [Fact]
    public void A_routine_starts_at_once_and_never_resumes_after_its_object_was_hidden()
    {
        var host = Staged(new Backdrop());
        host.StartRoutine(Around(Wait.NextFrame));
        Logged("before");

        host.Owner.SetActive(false);
        host.StartRoutine(Around(Wait.NextFrame));
        host.Owner.SetActive(true);
        Run(0.1f);
        Logged();
    }

    [Theory]
    [InlineData(2, false, false, 15)]
    [InlineData(1, false, false, 30)]
    [InlineData(0, false, true, 30)]
    [InlineData(1, true, true, 30)]
    [InlineData(0, false, false, null)]
    [InlineData(1, true, false, null)]
    public void Game_waits_follow_the_time_scale_and_the_pause_and_real_ones_do_not(float scale, bool paused, bool real, int? frames)
    {
        App.Time.Scale = scale;
        App.SetPaused(paused);
        var routine = Staged(new Backdrop()).StartRoutine(Around(real ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f)));
        while (routine.IsRunning && App.Time.Frame < 100)
            Step();
        Assert.Equal(frames ?? 100, App.Time.Frame);
    }

    [Fact]
    public void A_routine_that_waits_for_another_goes_on_in_the_frame_in_which_that_ends()
    {
        var host = Staged(new Backdrop());
        host.StartRoutine(Around(Wait.For(host.StartRoutine(Around(Wait.NextFrame)))));
        Step();
        Logged("before", "before", "after", "after");
    }

    [Fact]
    public void Routines_resume_in_the_order_in_which_they_first_waited_whichever_of_them_start_or_stop_others()
    {
        var host = Staged(new Backdrop());
        Routine? third = null;
        var first = host.StartRoutine(Every("first"));
        host.StartRoutine(Meddler());
        third = host.StartRoutine(Every("third"));
        Run(3 * FrameTime);
        Logged("first", "meddler", "meddler", "fourth", "meddler", "fourth");

        // The first frame stops a routine whose turn has come and one whose turn is still to come, and starts another.
        IEnumerable<Wait> Meddler()
        {
            yield return Wait.NextFrame;
            first.Stop();
            third!.Stop();
            host.StartRoutine(Every("fourth"));
            while (true)
            {
                Log.Add("meddler");
                yield return Wait.NextFrame;
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_started_while_the_others_resume_goes_on_once_at_each_later_physics_step(bool fromPhysicsStep)
    {
        var host = Staged(new Backdrop());
        host.StartRoutine(EveryPhysicsStep("tick"));
        host.StartRoutine(Starter());
        Run(0.5f);
        Assert.Matches("^(tick )+(tick started )+$", string.Concat(Log.Select(entry => entry + " ")));

        // It ends as it starts the other, so that the pass moves those after it.
        IEnumerable<Wait> Starter()
        {
            yield return fromPhysicsStep ? Wait.PhysicsStep : Wait.NextFrame;
            host.StartRoutine(EveryPhysicsStep("started"));
        }

        IEnumerable<Wait> EveryPhysicsStep(string name)
        {
            while (true)
            {
                yield return Wait.PhysicsStep;
                Log.Add(name);
            }
        }
    }

    [Fact]
    public void Components_take_their_frames_in_the_order_in_which_they_began_to_run_whichever_of_them_show_or_hide_others()
    {
        var (first, meddler, third) = (Staged(new Ticker("first", Log)), Staged(new Ticker("meddler", Log)), Staged(new Ticker("third", Log)));
        var fourth = Staged(new Ticker("fourth", Log));
        fourth.Owner.SetActive(false);
        Step();
        Logged("first", "meddler", "third");

        // It hides one whose turn has come and one whose turn is still to come, and shows another.
        meddler.OnFrame = () =>
        {
            first.Owner.SetActive(false);
            third.Owner.SetActive(false);
            fourth.Owner.SetActive(true);
            meddler.OnFrame = null;
        };
        Run(3 * FrameTime);
        first.Owner.SetActive(true);
        Step();
        Logged("first", "meddler", "meddler", "fourth", "meddler", "fourth", "meddler", "fourth", "first");
    }

    [Fact]
    public void Outside_work_is_continued_in_a_frame_and_an_exception_there_is_reported_and_thrown()
    {
        var work = new TaskCompletionSource();
        App.Faulted += exception => Log.Add(exception.Message);
        App.Continue(work.Task, _ => throw new InvalidOperationException("boom"));
        Step();
        work.SetResult();
        Logged();
        Assert.Throws<InvalidOperationException>(Step);
        Logged("boom");
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var idle = new Clip(1, new Track("", Channel.Turn, (0, 0), (1, 90))) { Loops = true };
        Staged(new Animator(new AnimatorState("Idle", idle)));
        Staged(new CrowdAgent()).SetDestination(new Vector3(100, 0, 0));
        Staged(new CapsuleCollider { Radius = 1, Senses = Layers.Named("Units") });
        Staged(new CapsuleCollider { Radius = 1, Layer = Layers.Named("Units") });
        Staged(new Canvas()).Owner.Adopt(new SceneObject("Row") { Rect = new Rect() }.With(new StackLayout()));
        Staged(new Backdrop()).StartRoutine(Enumerable.Repeat(Wait.NextFrame, 1000));
        Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private IEnumerable<Wait> Every(string name)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            Log.Add(name);
        }
    }

    private IEnumerable<Wait> Around(Wait wait)
    {
        Log.Add("before");
        yield return wait;
        Log.Add("after");
    }

    private sealed class Ticker(string name, List<string> log) : Component
    {
        public Action? OnFrame { get; set; }

        protected override void Frame()
        {
            log.Add(name);
            OnFrame?.Invoke();
        }
    }
}
