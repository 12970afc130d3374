namespace Stonemark.Engine;

/// <summary>Fades, locks or takes out of the pointer's way everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, presses end here unanswered.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static float OpacityOf(SceneObject? sceneObject) =>
        sceneObject is null ? 1 : (sceneObject.Find<CanvasGroup>()?.Alpha ?? 1) * OpacityOf(sceneObject.Parent);

    internal static bool Locks(SceneObject? sceneObject) =>
        sceneObject is not null && (sceneObject.Find<CanvasGroup>() is { Interactable: false } || Locks(sceneObject.Parent));
}
