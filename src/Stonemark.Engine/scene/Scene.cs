using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>The tree of scene objects of one application, and the order in which their components take their steps.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> starting = [];
    private readonly List<SceneObject> doomed = [];

    // A step may switch other objects, so this is a stack: each call works on the stretch that it added.
    private readonly List<Component> pending = [];

    internal Scene()
    {
    }

    /// <summary>Raised when the whole scene has been woken, before any start.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised at quit, before anything is disabled.</summary>
    public event Action<Scene>? Unloaded;

    public static Scene Current => Application.Current.Scene;

    public string Name { get; set; } = "Main";

    public ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(roots);

    internal Scheduler Scheduler { get; } = new();

    internal StepList FrameSteps { get; } = new(Engine.FrameSteps.Frame, ComponentStep.Frame);

    internal StepList LateFrameSteps { get; } = new(Engine.FrameSteps.LateFrame, ComponentStep.LateFrame);

    /// <summary>The first component of a type on an active object, woken yet or not.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Current.Collect<T>(includeInactive);

    /// <summary>Adds a tree as a root and wakes it inside the call.</summary>
    public SceneObject Add(SceneObject root)
    {
        AddRoot(root);
        Refresh(root);
        return root;
    }

    internal void Load(SceneObject[] built)
    {
        roots.AddRange(built);
        Refresh(built);
        Guarded.Run(Loaded, this);
    }

    internal void Unload()
    {
        Guarded.Run(Unloaded, this);
        RunDestruction();

        // Last in, first out, and each root still exists during its own last steps: what a scene begins with, such as
        // its managers, can be relied on to the end.
        var components = Collect<Component>(includeInactive: true);
        components.Reverse();
        components.ForEach(component => component.Disable());
        while (roots is [.., var root])
        {
            Finish(root);
            root.MarkDestroyed();
        }
    }

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.RemoveSame(root);

    internal void QueueStart(Component component) => starting.Add(component);

    internal void QueueDestruction(SceneObject sceneObject) => doomed.Add(sceneObject);

    internal void Refresh(params ReadOnlySpan<SceneObject> trees)
    {
        var first = pending.Count;
        foreach (var tree in trees)
        {
            tree.Propagate(this, pending);
        }

        RunPending(first, static component => component.Refresh());
    }

    internal void Notify(ComponentStep step) =>
        Collect<Component>(includeInactive: true).ForEach(component => component.Notify(step));

    internal void RunStarts()
    {
        for (var i = 0; i < starting.Count; i++)
        {
            starting[i].Start(this);
        }

        starting.Clear();
    }

    internal void RunDestruction()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            Finish(doomed[i]);
        }

        doomed.Clear();
    }

    private List<T> Collect<T>(bool includeInactive)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
        {
            if (root.IsSearched(includeInactive))
            {
                root.Collect(found, includeInactive);
            }
        }

        return found;
    }

    private void Finish(SceneObject tree)
    {
        var first = pending.Count;
        Push(tree);
        RunPending(first, static component =>
        {
            component.Disable();
            component.Finish();
        });
        tree.Detach();
    }

    private void Push(SceneObject tree)
    {
        pending.AddRange(tree.Components);
        foreach (var child in tree.Children)
        {
            Push(child);
        }
    }

    private void RunPending(int first, Action<Component> step)
    {
        var end = pending.Count;
        for (var i = first; i < end; i++)
        {
            step(pending[i]);
        }

        pending.RemoveRange(first, end - first);
    }
}
