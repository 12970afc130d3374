/*
 * Checks tweens, sequences and curves on a single coin, which the constructor puts into a started
 * scene before each test. A test starts tweens on the coin's transform or its sprite, lets time
 * pass with Wait, and compares the values reached and the callbacks noted in calls. Transform and
 * sprite are separate tween targets although they belong to one object.
 */
namespace Stonemark.Tests;

public sealed class TweenTests
{
    /// <summary>
    /// A sixteenth is exact in binary, so the summed times carry no rounding error and the tests
    /// can compare values for equality.
    /// </summary>
    private const double StepSeconds = 1.0 / 16;

    private readonly HeadlessHost host = new(Path.GetTempPath());
    private readonly SpriteRenderer sprite = new();
    private readonly List<string> calls = [];

    public TweenTests() => host.Application.Start(() => [new SceneObject("coin").With(sprite)]);

    private Transform Coin => sprite.Transform;

    [Fact]
    public void A_delayed_tween_begins_from_the_value_it_then_finds_and_completes_once()
    {
        using var scope = host.Application.Enter();
        Coin.MoveTo(new Vector3(4, 0, 0), 1).Relative().After(0.5f).OnComplete(() => calls.Add("done"));
        Wait(0.25);
        Coin.Position = new Vector3(10, 0, 0);

        Wait(0.75);
        // After 1 s the tween is halfway, as its first 0.5 s were delay. The default easing has
        // then covered three quarters of the way: 10 + 0.75 * 4 = 13.
        Assert.Equal(13, Coin.Position.X);
        Assert.Empty(calls);

        Wait(2);
        Assert.Equal((14, 0), (Coin.Position.X, Tween.Count));
        Assert.Equal(["done"], calls);
    }

    /// <summary>
    /// The count is of runs in all, so 1 never turns back. After 1.25 s the second run is a quarter
    /// done: back from 3 to 2.5, or afresh from 1 to 1.5. At 9.75 s the tenth run, a backward one,
    /// has come from 3 to 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, Looping.Yoyo, 1.25, 3, false)]
    [InlineData(2, Looping.Yoyo, 1.25, 2.5, true)]
    [InlineData(2, Looping.Yoyo, 5, 1, false)]
    [InlineData(2, Looping.Restart, 1.25, 1.5, true)]
    [InlineData(Tween.Forever, Looping.Yoyo, 9.75, 1.5, true)]
    public void Repeats_restart_or_turn_back(int times, Looping looping, double seconds, float scale, bool isActive)
    {
        using var scope = host.Application.Enter();
        Coin.LocalScale = new Vector2(7);
        var tween = Coin.ScaleTo(3, 1).From(1).Eased(Ease.Linear).Repeat(times, looping);
        Assert.Equal(Vector2.One, Coin.LocalScale);

        Wait(seconds);

        Assert.Equal((new Vector2(scale), isActive), (Coin.LocalScale, tween.IsActive));
    }

    [Fact]
    public void Pausing_and_killing_reach_only_the_tweens_of_their_target()
    {
        using var scope = host.Application.Enter();
        Coin.JumpTo(new Vector3(4, 0, 0), height: 1, jumps: 2, seconds: 1).OnComplete(() => calls.Add("landed"));
        sprite.FadeTo(0, 1).OnComplete(() => calls.Add("faded"));
        Wait(0.25);

        Coin.PauseTweens();
        Wait(1);
        // A quarter of the way is the top of the first of two jumps. The pause holds the coin
        // there while the fade, whose target is the sprite, finishes.
        Assert.Equal((new Vector3(1, 1, 0), 0), (Coin.Position, sprite.Color.A));

        Coin.ResumeTweens();
        Wait(0.25);
        // Killing through the object reaches the tween of its transform too: the coin stays where
        // the first jump landed, and "landed" is never noted.
        sprite.SceneObject.KillTweens();
        Wait(1);
        Assert.Equal(new Vector3(2, 0, 0), Coin.Position);
        Assert.Equal(["faded"], calls);
    }

    [Fact]
    public void Killing_reaches_a_tween_made_after_the_earlier_ones_of_its_target_have_ended()
    {
        using var scope = host.Application.Enter();
        Coin.ScaleTo(2, 0.25f).OnComplete(() => calls.Add("grown"));
        Wait(0.5);
        Coin.MoveTo(new Vector3(4, 0, 0), 1).OnComplete(() => calls.Add("moved"));
        sprite.FadeTo(0, 1).OnComplete(() => calls.Add("faded"));
        Wait(0.25);

        Coin.KillTweens();
        Wait(1);

        Assert.Equal(["grown", "faded"], calls);
    }

    [Fact]
    public void A_sequence_goes_on_while_its_object_is_off_and_ends_when_it_is_destroyed()
    {
        using var scope = host.Application.Enter();
        sprite.SceneObject.SetActive(false);
        // The steps fall due at 0.5, 1.5 and 2.5 s. The checks come at 1.25 and 1.75 s, and the
        // object is destroyed before the last step.
        Tween.Sequence(sprite)
            .Wait(0.5f).Call(() => calls.Add("waited"))
            .Then(() => sprite.FadeTo(0, 1)).Call(() => calls.Add("faded"))
            .Wait(1).Call(() => calls.Add("too late"));

        Wait(1.25);
        Assert.Equal(["waited"], calls);

        Wait(0.5);
        sprite.SceneObject.Destroy();
        Wait(2);
        Assert.Equal(["waited", "faded"], calls);
    }

    [Fact]
    public void A_callback_that_throws_holds_up_no_other_tween()
    {
        using var scope = host.Application.Enter();
        // Both tweens last no time and so complete in the same step, the throwing one having been
        // made first.
        Coin.ScaleTo(2, 0).OnComplete(() => throw new InvalidOperationException());
        sprite.FadeTo(0, 0).OnComplete(() => calls.Add("faded"));

        Wait(StepSeconds);

        Assert.Single(host.Recorded.Exceptions);
        Assert.Equal(["faded"], calls);
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25, 3)]
    [InlineData(0.75, 2)]
    [InlineData(2, 0)]
    public void A_curve_runs_through_its_keys_and_is_level_beyond_them(float time, float expected) =>
        Assert.Equal(expected, new Curve((0, 2), (0.5f, 4), (1, 0)).Evaluate(time));

    /// <summary>
    /// Steps until at least the given time has passed, so a time that is no multiple of the step is
    /// rounded up; 0.25 takes 4 steps.
    /// </summary>
    private void Wait(double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += StepSeconds)
        {
            host.Step(StepSeconds);
        }
    }
}
