namespace Stonemark.Engine;

/// <summary>A recipe for a tree of scene objects. Each copy is created and enabled inside the call that makes it.</summary>
public class Template(Func<SceneObject> build)
{
    /// <summary>A copy that is still asleep, to be placed in a tree that is being built.</summary>
    public SceneObject Build() => build();

    /// <summary>A copy under a parent, or at the root of the scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Wake(build(), parent);

    /// <summary>A copy at the root of the scene, which is in its place before it wakes.</summary>
    public SceneObject Instantiate(Vector3 position)
    {
        var copy = build();
        copy.Transform.Position = position;
        return Wake(copy, null);
    }

    private static SceneObject Wake(SceneObject copy, Transform? parent)
    {
        if (parent is null)
        {
            return Scene.Current.Add(copy);
        }

        copy.SetParent(parent.SceneObject);
        return copy;
    }
}

/// <summary>A template whose copies are known by one component on their root.</summary>
public sealed class Template<T>(Func<SceneObject> build) : Template(build)
    where T : Component
{
    public new T Instantiate(Transform? parent = null) => base.Instantiate(parent).Get<T>();

    public new T Instantiate(Vector3 position) => base.Instantiate(position).Get<T>();
}
