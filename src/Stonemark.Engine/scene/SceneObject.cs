using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>A named node of the scene that carries components. It sleeps until it, or a parent of it, joins the scene.</summary>
public sealed class SceneObject
{
    private List<Component>? components;
    private List<SceneObject>? children;

    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.AttachTo(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The live list: copy it before moving children away. Destroyed ones leave at the end of the frame.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>This object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when this object is in the scene and it and all its parents are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal Scene? Scene { get; private set; }

    /// <summary>Counts the times this object was switched off. A routine ends when the count changes.</summary>
    internal int Interruptions { get; private set; }

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        (components ??= []).Add(component);
        component.Refresh();
        return component;
    }

    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
        {
            Add(component);
        }

        return this;
    }

    /// <summary>Adds a component and hands it out, for wiring in the middle of an expression.</summary>
    public SceneObject With<T>(T component, out T added)
        where T : Component
    {
        added = Add(component);
        return this;
    }

    public SceneObject WithChildren(params ReadOnlySpan<SceneObject> added)
    {
        foreach (var child in added)
        {
            child.SetParent(this);
        }

        return this;
    }

    public SceneObject Named(string name)
    {
        Name = name;
        return this;
    }

    public SceneObject SwitchedOff()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Hands this object out, for wiring in the middle of an expression.</summary>
    public SceneObject As(out SceneObject self) => self = this;

    /// <summary>The component of a type that this object is known to have.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest component of a type on this object or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of a type on this object or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        foreach (var child in Children)
        {
            found ??= child.IsSearched(includeInactive) ? child.FindBelow<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every component of a type on this object and below it, depth first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            Parent?.Transform.OnChildrenChanged();
            Scene?.Refresh(this);
        }
    }

    /// <summary>Makes this the last child of a parent, or a root of the scene. By default it keeps its local place.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        var position = keepWorldPosition ? Transform.Position : default;
        var scene = Scene ?? parent?.Scene;
        Detach();
        Parent = parent;
        if (parent is null)
        {
            scene?.AddRoot(this);
        }
        else
        {
            (parent.children ??= []).Add(this);
            parent.Transform.OnChildrenChanged();
        }

        Transform.OnParentChanged();
        if (keepWorldPosition)
        {
            Transform.Position = position;
        }

        scene?.Refresh(this);

        // The end of the frame finishes the trees that were destroyed, as they are by then: what joins one goes with it,
        // and what leaves one must still be finished on its own.
        if (parent is { IsDestroyed: true })
        {
            if (!IsDestroyed)
            {
                MarkDestroyed();
            }
        }
        else if (IsDestroyed)
        {
            scene?.QueueDestruction(this);
        }
    }

    /// <summary>Moves this object among its siblings, which in an interface is the order of drawing.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is { } siblings && siblings.Remove(this))
        {
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
            Parent.Transform.OnChildrenChanged();
        }
    }

    /// <summary>This object and all below it count as absent at once; their last steps run at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDestroyed();
        if (Scene is null)
        {
            Detach();
        }
        else
        {
            Scene.QueueDestruction(this);
        }
    }

    public override string ToString() => Path;

    internal bool IsSearched(bool includeInactive) => !IsDestroyed && (IsActive || includeInactive);

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Children)
        {
            if (child.IsSearched(includeInactive))
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    /// <summary>Brings the flags of this tree up to date, and lists the components whose object was switched.</summary>
    internal void Propagate(Scene scene, List<Component> switched)
    {
        var active = IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? true);
        if (Scene == scene && IsActiveInScene == active)
        {
            return;
        }

        Scene = scene;
        IsActiveInScene = active;
        Interruptions += active ? 0 : 1;
        switched.AddRange(Components);
        foreach (var child in Children)
        {
            child.Propagate(scene, switched);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActiveInScene = false;
        Interruptions++;
        foreach (var child in Children)
        {
            child.MarkDestroyed();
        }
    }

    internal void Detach()
    {
        if (Parent is null)
        {
            Scene?.RemoveRoot(this);
        }
        else
        {
            Parent.children?.Remove(this);
            Parent.Transform.OnChildrenChanged();
        }
    }
}
