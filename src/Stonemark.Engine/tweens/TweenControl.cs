namespace Stonemark.Engine;

/// <summary>Kills, pauses and resumes tweens by what they belong to. A killed tween never completes.</summary>
public static class TweenControl
{
    private static TweenSystem System => Application.Current.GetSystem<TweenSystem>();

    public static void KillTweens(this Component component) => Kill(component);

    public static void KillTweens(this Transform transform) => Kill(transform);

    /// <summary>Kills the tweens of the object's transform and of its components, but not those of its children.</summary>
    public static void KillTweens(this SceneObject sceneObject) => Kill(sceneObject);

    public static void PauseTweens(this Component component) => Pause(component);

    public static void PauseTweens(this Transform transform) => Pause(transform);

    public static void ResumeTweens(this Component component) => Resume(component);

    public static void ResumeTweens(this Transform transform) => Resume(transform);

    private static void Kill(object target) => System.ForEachOf(target, static tween => tween.Kill());

    private static void Pause(object target) => System.ForEachOf(target, static tween => tween.IsPaused = true);

    private static void Resume(object target) => System.ForEachOf(target, static tween => tween.IsPaused = false);
}
