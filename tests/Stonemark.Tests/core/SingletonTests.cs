/*
 * Covers how managers register as the single instance of their type, and the helper that delays
 * repeated calls.
 */
namespace Stonemark.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void The_first_manager_registers_and_a_second_is_destroyed()
    {
        Keeper first = new(), second = new();
        using var game = Driver.ForScene(() => [new SceneObject("first").With(first), new SceneObject("second").With(second)]);

        // The scene's order decides: the first to start registers, and the later one is destroyed.
        Assert.Same(first, Keeper.Instance);
        Assert.False(second.Exists());

        first.SceneObject.Destroy();
        Assert.False(Keeper.IsInitialized);
        Assert.Null(Keeper.Instance);
    }

    [Fact]
    public void A_manager_that_has_not_registered_is_found_by_search()
    {
        var unregistered = new DebugHelper();
        using var game = Driver.ForScene(() => [new SceneObject("DebugHelper").With(unregistered)]);

        // Nothing has registered this helper, so Instance has to find it in the scene.
        Assert.False(DebugHelper.IsInitialized);
        Assert.Same(unregistered, DebugHelper.Instance);
    }

    [Fact]
    public void A_debounced_call_runs_once_after_the_last_request()
    {
        using var game = Driver.ForScene(() => [new SceneObject("ComponentHelper").With(new ComponentHelper())]);
        var runs = 0;
        void Count() => runs++;

        // Requests come 0.2 seconds apart against a delay of 0.25, so each restarts the wait; 0.6
        // seconds pass without a run.
        for (var i = 0; i < 3; i++)
        {
            ComponentHelper.Debounce(Count, 0.25f);
            game.Wait(0.2);
        }

        Assert.Equal(0, runs);
        game.Wait(1);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// A type of its own gives the test a separate static instance that no game manager shares.
    /// </summary>
    private sealed class Keeper : Singleton<Keeper>;
}
