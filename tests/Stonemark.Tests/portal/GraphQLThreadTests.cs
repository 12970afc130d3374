/*
 * Checks the queue through which GraphQLThread runs actions in the game's frames. Actions are
 * enqueued from the test, from other actions or from a worker thread, a Step runs those already
 * waiting, and the ran list records what happened in which order.
 */
using Skeinwire;

namespace Stonemark.Tests;

public sealed class GraphQLThreadTests : IDisposable
{
    // Only a dispatcher that holds its queue while it runs an action keeps a worker waiting this long.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly GraphQLThread dispatcher = new();
    private readonly List<string> ran = [];
    private readonly Driver game;

    public GraphQLThreadTests() => game = Driver.ForScene(() => [new SceneObject("Realtime").With(dispatcher)]);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_action_can_wait_for_a_worker_that_queues_and_what_is_queued_meanwhile_runs_in_the_next_frame()
    {
        dispatcher.Enqueue(() =>
        {
            // Queued before the worker starts, which fixes the order of the last two entries in
            // ran.
            dispatcher.Enqueue(() => ran.Add("queued by the action"));
            var worker = new Thread(() => dispatcher.Enqueue(() => ran.Add("queued by a worker")));
            worker.Start();
            ran.Add(worker.Join(Patience) ? "the worker was not held up" : "the worker was held up");
        });

        game.Step();
        Assert.Equal(["the worker was not held up"], ran);
        game.Step();
        Assert.Equal(["the worker was not held up", "queued by the action", "queued by a worker"], ran);
    }

    [Fact]
    public void An_action_that_throws_leaves_the_rest_for_the_next_frame_in_order()
    {
        dispatcher.Enqueue(() => ran.Add("first"));
        dispatcher.Enqueue(() => throw new FormatException());
        dispatcher.Enqueue(() => ran.Add("second"));

        // The exception ends this frame's run after "first". What was left must stay ahead of
        // "third", which is queued only afterwards.
        game.Expect<FormatException>(() => game.Step());
        dispatcher.Enqueue(() => ran.Add("third"));
        game.Step();

        Assert.Equal(["first", "second", "third"], ran);
    }
}
