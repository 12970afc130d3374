namespace Skeinwire;

/// <summary>Runs on the main thread what worker threads queue. While its object is switched off, the queue waits.</summary>
public sealed class GraphQLThread : Component
{
    private readonly Queue<Action> mainQueue = new();
    private readonly Lock gate = new();

    /// <summary>What this frame runs, and what an action that threw left for the next. Touched on the main thread only.</summary>
    private readonly Queue<Action> taken = new();

    public void Invoke(Action action) => Enqueue(action);

    public void Enqueue(Action action)
    {
        lock (gate)
        {
            mainQueue.Enqueue(action);
        }
    }

    /// <summary>The nearest dispatcher on or above a component. Without one the component cannot work, and is disabled.</summary>
    internal static GraphQLThread? FindFor(Component component)
    {
        var found = component.SceneObject.FindAbove<GraphQLThread>();
        if (found is null)
        {
            Log.Warning($"Please add {nameof(GraphQLThread)} component to object!");
            component.Enabled = false;
        }

        return found;
    }

    protected override void OnFrame()
    {
        // The actions run outside the lock: a worker that queues is never held up by them, nor is one that an action
        // waits for, as a socket's disposal does. What is queued meanwhile, also by an action, waits for the next frame,
        // so that a flood of messages cannot keep a frame from ending.
        lock (gate)
        {
            while (mainQueue.TryDequeue(out var action))
            {
                taken.Enqueue(action);
            }
        }

        while (taken.TryDequeue(out var action))
        {
            action();
        }
    }
}
