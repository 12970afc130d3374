namespace Stonemark.Scenes;

/// <summary>Hides its widget, which keeps its room, whenever a condition does not hold.</summary>
public sealed class Visibility(CanvasGroup group, Func<bool> condition) : Component
{
    protected override void OnEnabled() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        group.BlocksPointer = condition();
        group.Alpha = group.BlocksPointer ? 1 : 0;
    }
}

/// <summary>Ties a widget's look to the state of what it belongs to.</summary>
public static class Conditions
{
    public static SceneObject ShownWhile(this SceneObject widget, Func<bool> condition) =>
        widget.With(new CanvasGroup(), out var group).With(new Visibility(group, condition));

    /// <summary>For a widget that is built before the component above it that it asks about.</summary>
    public static SceneObject ShownWhile<TOwner>(this SceneObject widget, Func<TOwner, bool> condition)
        where TOwner : Component
    {
        TOwner? owner = null;
        return widget.ShownWhile(() => (owner ??= widget.FindAbove<TOwner>()) is { } found && condition(found));
    }
}
