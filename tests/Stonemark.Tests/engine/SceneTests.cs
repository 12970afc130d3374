/*
 * Runs small scenes in a headless host and checks the order in which objects are created, enabled,
 * started, stepped and destroyed, and how they are placed and drawn. Probes write their events to
 * the shared journal; a test starts the application, steps frames and compares the journal with
 * one line of text. AssertJournal then empties it, so the next check sees only newer events. xUnit
 * makes a new instance for each test case, so host and journal begin fresh.
 */
namespace Stonemark.Tests;

public sealed class SceneTests
{
    private readonly HeadlessHost host = new(Path.GetTempPath());
    private readonly List<string> journal = [];

    [Fact]
    public void The_scene_is_built_whole_and_woken_before_anything_starts()
    {
        var foundWhileWaking = 0;
        // Counts while a is being created: 2 means that b is already in the scene, though not yet
        // created itself, and that the switched-off object is left out.
        var first = new Probe(journal) { WhenCreated = _ => foundWhileWaking = Scene.FindAll<Probe>().Count };
        var hidden = Probed("hidden").SwitchedOff();

        host.Application.Start(() => [new SceneObject("a").With(first).WithChildren(hidden), Probed("b")]);
        host.Step();

        Assert.Equal(2, foundWhileWaking);
        AssertJournal("a created, a enabled, b created, b enabled, a started, b started, a frame, b frame, a late, b late");

        // No frame is stepped after this, so creation and enabling must happen within the calls
        // themselves, while starting waits for a frame.
        hidden.SetActive(true);
        new Template(() => Probed("copy")).Instantiate();
        AssertJournal("hidden created, hidden enabled, copy created, copy enabled");
    }

    [Fact]
    public void A_frame_takes_its_steps_in_order()
    {
        var a = Probed("a");
        var doomed = new SceneObject("doomed").With(new Probe(journal) { Enabled = false });
        host.Application.Start(() => [a, doomed]);
        var probe = a.Get<Probe>();
        probe.StartRoutine(NoteAfter(Wait.EndOfFrame, "end of frame"));
        probe.StartRoutine(NoteAfter(Wait.Frame, "routine"));
        probe.CallAfter(0, () => journal.Add("call"));
        // Destroy is called early in the frame, yet its entry is expected last, after the
        // end-of-frame routine.
        probe.EachFrame = _ => doomed.Destroy();
        journal.Clear();

        host.Step();

        AssertJournal("a started, a frame, routine, call, a late, end of frame, doomed destroyed");
    }

    [Fact]
    public void A_routine_outlives_a_disabled_component_but_not_a_switched_off_object()
    {
        var probe = StartOne();
        var survivor = probe.StartRoutine(NoteAfter(Wait.Seconds(0.2f), "survivor"));
        var victim = probe.StartRoutine(NoteAfter(Wait.Seconds(0.5f), "victim"));
        // The condition holds at the first look, so the routine ends inside StartRoutine.
        Assert.False(probe.StartRoutine(NoteAfter(Wait.Until(() => true), "at once")).IsRunning);
        probe.CallAfter(0.5f, () => journal.Add("call"));
        probe.Enabled = false;
        // These 0.3 s are enough for the survivor's 0.2, but not for the 0.5 of the victim and the
        // call.
        StepFrames(3, seconds: 0.1);

        probe.SceneObject.SetActive(false);
        // Switching on again must not revive the victim. The next 0.5 s bring the total to 0.8, so
        // the call falls due while the object is off, and still runs.
        probe.SceneObject.SetActive(true);
        probe.SceneObject.SetActive(false);
        StepFrames(5, seconds: 0.1);

        Assert.False(survivor.IsRunning || victim.IsRunning);
        AssertJournal("at once, a disabled, survivor, call");
    }

    [Fact]
    public void A_wait_for_the_end_of_the_frame_begun_there_lasts_to_the_next()
    {
        var probe = StartOne();
        var frames = new List<long>();
        IEnumerable<Wait> Inner()
        {
            yield return Wait.EndOfFrame;
            frames.Add(Time.FrameCount);
        }

        IEnumerable<Wait> Outer()
        {
            yield return Wait.For(Inner());
            yield return Wait.For(probe.StartRoutine(Inner()));
            frames.Add(Time.FrameCount);
        }

        probe.StartRoutine(Outer());
        StepFrames(4);

        // Frame 1 comes from the nested Inner and 2 from the Inner started as a routine. Outer,
        // which waits for that routine, goes on in frame 3.
        Assert.Equal([1, 2, 3], frames);
    }

    [Fact]
    public void A_stall_is_capped_for_frame_time_but_not_for_real_time()
    {
        var probe = StartOne();
        probe.Enabled = false;
        probe.StartRoutine(NoteAfter(Wait.Seconds(1), "frame time"));
        probe.StartRoutine(NoteAfter(Wait.RealSeconds(1), "real time"));

        // The 5 s count as only 0.1 s of frame time, so the first wait is far from over while the
        // second has ended.
        host.Step(5);

        Assert.Equal(0.1f, Time.DeltaTime);
        AssertJournal("a disabled, real time");
    }

    // A child moved out of the tree before the end of the frame is still finished, on its own.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_tree_is_absent_at_once_and_finishes_at_the_end_of_the_frame(bool childMovedOut)
    {
        var probe = StartOne();
        var child = Probed("child");
        child.SetParent(probe.SceneObject);
        probe.CallAfter(0, () => journal.Add("call"));
        journal.Clear();

        probe.SceneObject.Destroy();
        if (childMovedOut)
        {
            child.SetParent(null);
        }

        // Destroying hides the tree from lookups at once, but the probes hear of it only in the
        // step below.
        Assert.False(child.Exists());
        Assert.Null(Scene.Find<Probe>());
        Assert.Empty(journal);

        host.Step();
        AssertJournal("a disabled, a destroyed, child disabled, child destroyed");
        Assert.True(Scene.Current.Roots.IsEmpty);
    }

    [Fact]
    public void An_object_placed_in_a_destroyed_tree_goes_with_it()
    {
        var probe = StartOne();
        probe.SceneObject.Destroy();

        var child = new Template(() => Probed("child")).Instantiate(probe.SceneObject.Transform);
        var calls = 0;
        child.Get<Probe>().CallAfter(0.05f, () => calls++);
        // Repeats without end, so a tween count of 0 shows that it went with its target and did
        // not just run out.
        child.Transform.MoveTo(new Vector3(5, 0, 0), 1).Repeat(Tween.Forever);
        for (var frame = 0; frame < 10; frame++)
        {
            host.Step();
        }

        Assert.Equal((false, 0, 0), (child.Exists(), calls, Tween.Count));
    }

    [Fact]
    public void Quitting_warns_everything_and_takes_the_first_root_down_last()
    {
        host.Application.Start(() => [Probed("a"), Probed("b")]);
        journal.Clear();

        // Goes in three passes: the warning in root order, then disabling and then destroying,
        // both in reverse, so that a outlasts b.
        host.Application.Quit();

        AssertJournal("a quit, b quit, b disabled, a disabled, b destroyed, a destroyed");
    }

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on()
    {
        var probe = StartOne();
        probe.EachFrame = _ => throw new InvalidOperationException("step");
        // StartRoutine looks at the condition at once, while the frame count is still 0. The guard
        // delays the throw until the step, where it must be logged.
        probe.StartRoutine(NoteAfter(Wait.Until(() => Time.FrameCount > 0 ? throw new InvalidOperationException("routine") : false), ""));
        probe.CallAfter(0, () => throw new InvalidOperationException("call"));

        host.Step();

        Assert.Equal(["step", "routine", "call"], host.Recorded.Exceptions.Select(exception => exception.Message));
        Assert.Equal("a late", journal[^1]);
    }

    [Fact]
    public void Each_application_has_its_own_static_state_and_the_same_dice_for_the_same_seed()
    {
        var counter = new PerRun<int>(() => 5);
        (int Count, float Roll) Run(int seed)
        {
            // Making a host begins a new run: the counter starts from 5 again and reads 6 each
            // time. Runs with seeds 7 and 8 therefore differ only in the roll.
            _ = new HeadlessHost(Path.GetTempPath(), seed);
            return (++counter.Value, Dice.Value);
        }

        Assert.Equal(Run(seed: 7), Run(seed: 7));
        Assert.NotEqual(Run(seed: 7), Run(seed: 8));
    }

    [Fact]
    public void A_child_follows_its_parents_move_turn_and_scale()
    {
        var child = new SceneObject("child", new Transform { LocalPosition = new Vector3(1, 0, -1) });
        var parent = new SceneObject("parent").WithChildren(child).Transform;
        Assert.Equal(new Vector3(1, 0, -1), child.Transform.Position);

        (parent.LocalPosition, parent.LocalRotation, parent.LocalScale) = (new Vector3(5, 5, -2), 90, new Vector2(2));
        // (1, 0) doubled is (2, 0), turned by 90 degrees (0, 2), and moved by (5, 5) it is (5, 7).
        // Depth is added without scaling: -2 - 1 = -3.
        Assert.InRange(Vector3.Distance(new Vector3(5, 7, -3), child.Transform.Position), 0, 1e-5);

        child.Transform.Position = new Vector3(1, 5, 0);
        // The same steps backwards: (-4, 0, 2) from the parent, (0, 4, 2) turned back, (0, 2, 2)
        // after halving all but the depth.
        Assert.InRange(Vector3.Distance(new Vector3(0, 2, 2), child.Transform.LocalPosition), 0, 1e-5);
    }

    [Fact]
    public void Renderers_are_drawn_by_layer_then_order_and_a_group_as_one()
    {
        static SceneObject Drawn(float mark, int order, int layer = 0) => new SceneObject("drawn").With(new SpriteRenderer
        {
            Sprite = Sprite.White,
            Color = new Color(mark, 0, 0),
            SortingOrder = order,
            SortingLayer = new SortingLayer("any", layer),
        });
        // Orders 99 and -99 count only within the group, which stands as a whole at 5, between the
        // sprites of order 4 and 6. The sprite in layer 1 comes last despite its order of 0. Each
        // mark is the expected place in the drawing.
        var group = new SceneObject("group").With(new SortingGroup { SortingOrder = 5 }).WithChildren(Drawn(3, 99), Drawn(2, -99));
        host.Application.Start(() => [Drawn(5, order: 0, layer: 1), Drawn(4, 6), group, Drawn(1, 4), Drawn(9, 0).SwitchedOff()]);

        Assert.Equal([1, 2, 3, 4, 5], host.Application.Draw().Commands.ToArray().Select(command => command.Tint.R));
    }

    private SceneObject Probed(string name) => new SceneObject(name).With(new Probe(journal));

    /// <summary>
    /// Returns a probe that is created and enabled but not started, with those entries cleared; its
    /// start falls in the first step.
    /// </summary>
    private Probe StartOne()
    {
        var sceneObject = Probed("a");
        host.Application.Start(() => [sceneObject]);
        journal.Clear();
        return sceneObject.Get<Probe>();
    }

    private IEnumerable<Wait> NoteAfter(Wait wait, string note)
    {
        yield return wait;
        journal.Add(note);
    }

    private void StepFrames(int count, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            host.Step(seconds);
        }
    }

    private void AssertJournal(string expected)
    {
        Assert.Equal(expected, string.Join(", ", journal));
        journal.Clear();
    }
}
