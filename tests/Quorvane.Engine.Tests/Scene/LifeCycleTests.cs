/*
 * Checks the order in which the engine calls a component back over its life, and how routines,
 * destruction, game time, start-up and quitting fit into that order. Most tests build scene
 * objects through Spawn, whose Probe writes "name.callback" into the shared _calls list, then move
 * the engine on with Host and compare what TakeCalls returns. A Probe's hooks let a test change
 * the scene or throw in the middle of a callback. The routines Ticks and Sleep stand for one that
 * never ends by itself and one that ends after a single wait.
 */
namespace Quorvane.Engine.Tests;

public class LifeCycleTests : EngineTest
{
    /// <summary>
    /// Probes, routines and plain callbacks append to this one list, so its order is the order of
    /// calls across all of them. xUnit makes a new instance of the class for each test, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        Host.Dt = 0.021f;
        var probe = Spawn("a");
        probe.StartRoutine(Ticks());
        // The part after the yield is posted, not run here: "continuation" is missing from the
        // first check and opens the next frame, ahead of physics.
        Host.Run(async () =>
        {
            await Task.Yield();
            _calls.Add("continuation");
        });
        // Destruction asked for this way waits for the end of the next frame, after a.late. The
        // second request must add nothing: a.disable and a.destroy each come once.
        probe.Node.Destroy();
        probe.Node.Destroy();
        Assert.Equal("a.create a.enable tick", TakeCalls());

        Action physics = () => _calls.Add("physics");
        FrameLoop.Add(FramePhase.PhysicsStep, physics);
        Host.Step();
        FrameLoop.Remove(FramePhase.PhysicsStep, physics);
        Assert.Equal("continuation physics a.start a.update tick a.late a.disable a.destroy", TakeCalls());
        Assert.False(probe.Exists());
    }

    [Fact]
    public void Updates_go_by_creation_and_a_component_added_among_them_waits_for_the_next_frame()
    {
        var first = Spawn("a", lateOrder: 1);
        Spawn("b");
        first.WhenUpdated = () =>
        {
            // Unhooks itself first, or the second frame would spawn another "c" and spoil the
            // expected string.
            first.WhenUpdated = null;
            Spawn("c");
        };
        Host.Step();
        Assert.DoesNotContain("c.update", TakeCalls());

        Host.Step();
        // Updates keep the order of creation, while late updates go by LateOrder first: b and c
        // with 0 come before a with 1, although a was created first.
        Assert.EndsWith("a.update b.update c.update b.late c.late a.late", TakeCalls());
    }

    [Fact]
    public void Switching_an_object_off_disables_what_is_below_it_and_ends_its_routines()
    {
        var parent = new SceneObject("parent");
        var probe = Spawn("a", parent);
        var routine = probe.StartRoutine(Ticks());
        // Disabling only the component leaves its routine running, hence the "tick" below;
        // switching off the object above it is what ends the routine.
        probe.Enabled = false;
        TakeCalls();
        Host.Step();
        Assert.Equal("tick", TakeCalls());

        probe.Enabled = true;
        parent.SetActive(false);
        Assert.Equal("a.enable a.disable", TakeCalls());
        Assert.False(routine.IsRunning);
        Assert.Null(World.FindFirst<Probe>());
        Assert.Same(probe, World.FindFirst<Probe>(includeInactive: true));
    }

    [Fact]
    public void Timed_destruction_follows_game_time_and_reaches_all_descendants()
    {
        var parent = new SceneObject("parent");
        var probe = Spawn("a", new SceneObject("child", parent));
        parent.DestroyAfter(1);
        // With game time stopped, two seconds of frames bring the one-second destruction no
        // nearer. It comes only after the further 1.02 seconds at normal speed.
        Clocks.TimeScale = 0;
        Host.StepFor(2);
        Assert.True(probe.Exists());

        Clocks.TimeScale = 1;
        Host.StepFor(1.02f);
        Assert.False(probe.Exists() || probe.Node.Exists());
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void In_a_pause_only_real_time_waits_end()
    {
        var probe = Spawn("a");
        var inGame = probe.StartRoutine(Sleep(Wait.Seconds(0.5f)));
        // The real-time wait sits inside a nested routine, so the outer one ends only if the inner
        // one is moved on during the pause too. It still runs at 0.45 seconds and has ended by
        // 0.55, past its 0.5.
        var nested = probe.StartRoutine(Sleep(Wait.For(Sleep(Wait.RealSeconds(0.5f)))));
        Clocks.TimeScale = 0;
        Host.StepFor(0.45f);
        Assert.True(nested.IsRunning);
        Host.StepFor(0.1f);
        Assert.False(nested.IsRunning);
        Assert.True(inGame.IsRunning);
    }

    [Fact]
    public void A_long_frame_moves_the_game_on_by_a_third_of_a_second()
    {
        Host.Dt = 5;
        Host.Step();
        // Only game time is capped: of the five-second frame it takes 1/3, while unscaled time
        // takes all 5.
        Assert.Equal((1f / 3, 5f), (Clocks.Game, Clocks.Unscaled));
    }

    [Fact]
    public void A_routine_may_destroy_its_own_object()
    {
        var probe = Spawn("a");
        probe.StartRoutine(SelfDestruct());
        Host.Step(3);
        Assert.Contains("cleaned", _calls);
        Assert.DoesNotContain("survived", _calls);

        IEnumerator<Wait> SelfDestruct()
        {
            try
            {
                yield return Wait.Frame;
                // Destroys the object while this very iterator is executing, so the code still
                // goes on to the next yield. There it must be disposed, which runs the finally
                // block, and not resumed, which would record "survived".
                probe.Node.DestroyNow();
                yield return Wait.Frame;
                _calls.Add("survived");
            }
            finally
            {
                _calls.Add("cleaned");
            }
        }
    }

    [Fact]
    public void Switching_off_reaches_everything_although_a_callback_removes_a_neighbour()
    {
        var parent = new SceneObject("parent");
        var (leaver, child) = (Spawn("leaver", parent), Spawn("child", parent));
        var (quitter, twin) = (parent.Add(new Probe(_calls, 0)), parent.Add(new Probe(_calls, 0)));
        // Each hook removes its owner from a list that the switch-off is going through: leaver
        // from the parent's children, quitter from the parent's components. A plain walk by index
        // would then skip the next one, child or twin.
        leaver.WhenDisabled = leaver.Node.DestroyNow;
        quitter.WhenDisabled = quitter.DestroyNow;

        parent.SetActive(false);

        Assert.Equal((false, false), (child.IsRunning, twin.IsRunning));
    }

    [Fact]
    public void Destruction_takes_what_callbacks_add_and_spares_what_they_move_out()
    {
        var parent = new SceneObject("parent");
        var (first, rescued) = (Spawn("first", parent), Spawn("rescued", parent));
        List<Destroyable> added = [];
        first.WhenDestroyed = () =>
        {
            // Runs while the parent is being destroyed and before rescued is reached. What leaves
            // the parent now must live on; the object and the component added to it now must go
            // with it.
            rescued.Node.SetParent(null);
            added.AddRange(new SceneObject("late", parent), parent.Add(new Probe(_calls, 0)));
        };

        parent.DestroyNow();

        Assert.Equal([false, false], added.Select(thing => thing.Exists()));
        Assert.True(rescued.IsRunning);
    }

    [Fact]
    public void Stopping_all_routines_reaches_each_although_one_starts_another_as_it_ends()
    {
        var probe = Spawn("a");
        probe.StartRoutine(HandsOver());
        Routine[] others = [probe.StartRoutine(Ticks()), probe.StartRoutine(Ticks())];

        probe.StopAllRoutines();

        Assert.DoesNotContain(others, routine => routine.IsRunning);

        IEnumerator<Wait> HandsOver()
        {
            try
            {
                yield return Wait.Frame;
            }
            finally
            {
                // Starts a routine while StopAllRoutines is ending this one, so the set of
                // routines changes under it. The test asks only that the two started beforehand
                // stop.
                probe.StartRoutine(Sleep(Wait.Frame));
            }
        }
    }

    [Fact]
    public void A_window_that_fails_is_logged_and_the_game_still_quits_in_order()
    {
        App.Quitting += () => _calls.Add("quitting");

        // The probe is spawned when the scene is built and quits in its update, so the exit code 7
        // has to come through although polling and drawing both throw.
        var exitCode = new RealTimeHost(new BrokenWindow()).Run(new Startup { BuildScene = () => Spawn("a").WhenUpdated = () => App.Quit(7) });

        Assert.Equal(7, exitCode);
        Assert.EndsWith("quitting a.disable a.destroy", TakeCalls());
        Assert.Equal(2, Host.Failures.Count());
        Host.ClearLog();
    }

    [Fact]
    public void A_game_asked_to_end_closes_in_its_own_order_on_the_main_thread_and_a_second_ask_finds_it_stuck()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        App.EndInOrder = () =>
        {
            _calls.Add(Environment.CurrentManagedThreadId == mainThread ? "close on the main thread" : "close elsewhere");
            App.Quit(4);
        };

        var asked = false;
        // Asks from another thread, as a signal handler would. The ask is accepted but only noted:
        // EndInOrder runs in the next Host.Step, on the thread that steps.
        var signalThread = new Thread(() => asked = App.AskToEnd());
        signalThread.Start();
        signalThread.Join();
        Assert.True(asked);
        Assert.False(App.IsQuitting);
        Host.Step();

        Assert.Equal(("close on the main thread", 4), (TakeCalls(), App.ExitCode));
        Assert.False(App.AskToEnd());
    }

    [Fact]
    public void A_game_asked_to_end_with_nothing_to_close_quits_after_the_frame()
    {
        Assert.True(App.AskToEnd());
        // With no EndInOrder set, the ask itself marks the game as quitting, without a step in
        // between; a further ask is then turned down.
        Assert.True(App.IsQuitting);
        Assert.False(App.AskToEnd());
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        Spawn("a").WhenUpdated = () => throw new InvalidOperationException("broken");
        // Created after "a", so its update comes after the one that throws and shows that the
        // frame went on.
        Spawn("b");
        Host.Step();
        Assert.Contains("b.update", _calls);
        Assert.Equal("InvalidOperationException: broken", Assert.Single(Host.Failures).Message);
        Host.ClearLog();
    }

    [Fact]
    public void Load_time_hooks_run_by_stage_until_one_quits()
    {
        Host.Start(new Startup
        {
            Registration = [() => _calls.Add("registration")],
            BeforeScene = [() => _calls.Add("before")],
            BuildScene = () => _calls.Add("scene"),
            AfterScene = [() => App.Quit(3), () => _calls.Add("too late")],
        });
        Assert.Equal(("registration before scene", 3), (TakeCalls(), App.ExitCode));
    }

    private static IEnumerator<Wait> Sleep(Wait wait)
    {
        yield return wait;
    }

    /// <summary>
    /// Runs up to its first yield as soon as it is started, so one "tick" is recorded before any
    /// frame and one more in each frame after.
    /// </summary>
    private IEnumerator<Wait> Ticks()
    {
        while (true)
        {
            _calls.Add("tick");
            yield return Wait.Frame;
        }
    }

    private Probe Spawn(string name, SceneObject? parent = null, int lateOrder = 0) => new SceneObject(name, parent).Add(new Probe(_calls, lateOrder));

    /// <summary>
    /// Empties the list as it reads it, so each check sees only the calls since the last one.
    /// </summary>
    private string TakeCalls()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class BrokenWindow : IWindow
    {
        public void PollEvents() => throw new InvalidOperationException("no events");

        public void Draw() => throw new InvalidOperationException("no picture");
    }

    /// <summary>
    /// Each callback notes itself before it invokes its hook, so whatever the hook causes is listed
    /// after it. The name comes from the node: a probe added straight to a parent object is noted
    /// under the parent's name.
    /// </summary>
    private sealed class Probe(List<string> calls, int lateOrder) : Component
    {
        public Action? WhenUpdated { get; set; }

        public Action? WhenDisabled { get; set; }

        public Action? WhenDestroyed { get; set; }

        protected internal override int LateOrder => lateOrder;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void Update(float dt)
        {
            Note("update");
            WhenUpdated?.Invoke();
        }

        protected override void LateUpdate(float dt) => Note("late");

        protected override void OnDisable()
        {
            Note("disable");
            WhenDisabled?.Invoke();
        }

        protected override void OnDestroy()
        {
            Note("destroy");
            WhenDestroyed?.Invoke();
        }

        private void Note(string call) => calls.Add($"{Node.Name}.{call}");
    }
}
