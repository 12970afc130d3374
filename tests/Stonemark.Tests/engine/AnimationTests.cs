/*
 * Plays short clips on a small puppet in a headless game and checks the events raised, the state
 * reached and where the hand is drawn. The constructor writes art, clips and palettes into a
 * temporary folder, makes the host, and only then builds the rig, because Rig.Build gets just a
 * name and has to find its assets through the host. The tests then move time with Wait, and
 * AssertHandAt reads the pose back from the draw commands.
 */
namespace Stonemark.Tests;

public sealed class AnimationTests : IDisposable
{
    // The hand comes first, so it is drawn behind the arm that carries it.
    private const string Puppet = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="-100 -200 200 200"
             data-pivot="0 0" data-clips="puppet">
          <g id="hand" data-pivot="40 -100" data-parent="arm"><circle cx="40" cy="-100" r="9" fill="#2F8BFF"/></g>
          <g id="arm" data-pivot="0 -100"><rect y="-104" width="40" height="8"/></g>
          <g id="muzzle" data-pivot="96 -48" data-parent="hand"/>
        </svg>
        """;

    /// <summary>
    /// The times are chosen around the checks: attack hits at 0.3 of 0.6 and then leads to idle,
    /// while the event of death lies exactly on its end. Only raise moves a piece, turning the arm
    /// by 90 degrees from its first key on.
    /// </summary>
    private const string Clips = """
        {
          "idle": { "length": 1, "loop": true, "events": [{ "time": 0.5, "name": "breath" }] },
          "raise": { "length": 1, "tracks": { "arm": { "rotation": [[0, 90]] } } },
          "attack": { "length": 0.6, "next": "idle", "events": [{ "time": 0.3, "name": "hit" }] },
          "death": {
            "length": 0.8,
            "events": [{ "time": 0.8, "name": "gone" }],
            "tracks": { "root": { "alpha": [[0, 1], [0.8, 0]] } }
          }
        }
        """;

    /// <summary>
    /// A power of two is exact in binary, so the sum in Wait has no rounding error: 0.25 seconds
    /// are exactly 16 steps.
    /// </summary>
    private const double StepSeconds = 1.0 / 64;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly List<string> events = [];
    private readonly FolderStore assets;
    private readonly HeadlessHost host;
    private readonly SceneObject puppet;
    private readonly Animator animator;

    /// <summary>One art unit to the pixel, with the puppet's feet in the middle of the screen.</summary>
    public AnimationTests()
    {
        assets = new FolderStore(folder.FullName);
        assets.WriteText("puppet.svg", Puppet);
        assets.WriteText("art/clips/puppet.json", Clips);
        assets.WriteText("art/palettes/red.json", """{ "#2F8BFF": "#FF0000" }""");
        assets.WriteText("art/palettes/dim.json", "{}");
        host = new HeadlessHost(folder.FullName, adjust: platform => platform with { Assets = assets });
        host.Application.Resize(480, 480);
        puppet = Rig.Build("puppet@dim");
        animator = puppet.Get<Animator>();
        animator.EventRaised += events.Add;
        host.Application.Start(() => [new SceneObject("camera").With(new Camera()), puppet]);
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("idle", 1, 2.75, "breath breath breath", "idle")]
    [InlineData("idle", 256, StepSeconds, "breath breath breath breath", "idle")]
    [InlineData("attack", 1, 0.25, "", "attack")]
    [InlineData("attack", 2, 0.25, "hit", "attack")]
    [InlineData("attack", 1, 0.75, "hit", "idle")]
    [InlineData("attack", 256, StepSeconds, "hit", "idle")]
    [InlineData("death", 1, 3, "gone", "death")]
    public void A_clip_raises_each_event_once_a_pass_at_any_speed_then_loops_moves_on_or_holds(
        string state, float speed, double seconds, string expectedEvents, string expectedState)
    {
        // At speed 256 one step covers 256 / 64 = 4 clip seconds, so idle passes 0.5, 1.5, 2.5 and
        // 3.5 and breathes four times. The same step carries attack past its end into idle but
        // raises no breath, so the time left over is not played in the next clip.
        animator.Speed = speed;
        animator.CrossFade(state, 0.1f);

        Wait(seconds);

        Assert.Equal((expectedEvents, expectedState), (string.Join(' ', events), animator.CurrentState));
    }

    [Fact]
    public void A_blow_that_is_interrupted_never_lands_even_while_it_fades_out()
    {
        animator.CrossFade("attack", 0);
        Wait(0.25);

        // The attack stands at 0.25 and would reach its hit at 0.3, well within the fade of 0.5
        // seconds. Only the incoming clip may raise events.
        animator.CrossFade("death", 0.5f);
        Wait(1);

        Assert.Equal(["gone"], events);
    }

    [Fact]
    public void A_state_chosen_by_a_listener_is_not_overridden_by_the_end_of_the_old_clip()
    {
        // The hit at 0.3 and the end at 0.6 fall into the same step, so the listener picks raise
        // before the old clip would move on to idle. As raise has no events, the listener is not
        // called again.
        animator.EventRaised += _ => animator.CrossFade("raise", 0);
        animator.Speed = 256;
        animator.CrossFade("attack", 0);

        Wait(StepSeconds);

        Assert.Equal("raise", animator.CurrentState);
    }

    [Fact]
    public void Switched_off_it_stands_still_and_it_resumes_at_its_old_pace()
    {
        animator.CrossFade("attack", 0);
        animator.Enabled = false;
        Wait(2);
        // Switching on, off and on with no frame between must neither restart the clip nor change
        // its speed. The hit at 0.3 then comes between 0.25 and 0.375 seconds of enabled time.
        animator.Enabled = true;
        animator.Enabled = false;
        animator.Enabled = true;

        Wait(0.25);
        Assert.Empty(events);
        Wait(0.125);
        Assert.Equal(["hit"], events);
    }

    [Fact]
    public void A_fade_blends_the_poses_in_fixed_time_and_a_piece_follows_its_parent()
    {
        // The view box is twice the size of the art, so the hand at (40, -100) is drawn 20 to the
        // right and 50 up. It lies 20 from the arm's pivot at (0, 50): turned by 45 degrees it
        // reaches (14.1, 64.1), by 90 degrees (0, 70). Speed 3 leaves the fade at half a second.
        AssertHandAt(20, 50);
        animator.Speed = 3;
        animator.CrossFade("raise", 0.5f);

        Wait(0.25);
        AssertHandAt(14.1f, 64.1f);
        Wait(0.25);
        AssertHandAt(0, 70);
    }

    [Fact]
    public void Rebinding_brings_back_a_rig_that_faded_away()
    {
        animator.CrossFade("death", 0);
        Wait(1);
        // The root's alpha has reached 0, and pieces that can't be seen add no draw commands.
        Assert.True(host.Application.Draw().Commands.IsEmpty);

        animator.Rebind();

        AssertHandAt(20, 50);
    }

    [Fact]
    public void A_rig_turned_to_the_other_side_mirrors_its_anchors_and_keeps_its_first_palette()
    {
        var rig = puppet.Get<Rig>();
        puppet.Transform.LocalScale = new Vector2(-1, 1);

        rig.Recolour("red");

        AssertHandAt(-20, 50);
        // The muzzle lies at (96, -48) in the view box, which is 48 and 24 art units, or 1 and 0.5
        // world units. The negative scale turns the 1 into -1.
        Assert.Equal(new Vector3(-1, 0.5f, 0), rig.Anchor("muzzle").Position);
        Assert.Equal("puppet#hand@dim@red", host.Application.Draw().Commands[0].Sprite?.Key);
    }

    [Theory]
    [InlineData("""{ "idle": { "length": 0, "loop": true } }""", "no length")]
    [InlineData("""{ "idle": { "length": 1, "next": "walk" } }""", "walk")]
    [InlineData("""{ "idle": { "length": 1, "events": [{ "time": 2, "name": "late" }] } }""", "after its end")]
    [InlineData("""{ "idle": { "length": 1, "tracks": { "arm": { "x": [[1, 0], [0, 1]] } } } }""", "in order")]
    [InlineData("""{ "idle": { "length": 1, "tracks": { "arm": { "turn": [[0, 1]] } } } }""", "turn")]
    public void A_faulty_clip_is_refused_with_the_reason(string clips, string reason)
    {
        // The quoted name occurs only in data-clips, so this copy of the puppet reads its clips
        // from faulty.json.
        assets.WriteText("faulty.svg", Puppet.Replace("\"puppet\"", "\"faulty\""));
        assets.WriteText("art/clips/faulty.json", clips);

        Assert.Contains(reason, Assert.Throws<AssetException>(() => Rig.Build("faulty")).Message);
    }

    private void Wait(double seconds)
    {
        for (var waited = 0.0; waited < seconds; waited += StepSeconds)
        {
            host.Step(StepSeconds);
        }
    }

    private void AssertHandAt(float x, float y)
    {
        // The hand is the first piece in the art and so the first command. Taking off 240, half
        // the screen's side, measures from the puppet's feet, with y growing upwards.
        var hand = host.Application.Draw().Commands[0].ToScreen.Translation - new Vector2(240);
        Assert.Equal(x, hand.X, tolerance: 0.1f);
        Assert.Equal(y, hand.Y, tolerance: 0.1f);
    }
}
