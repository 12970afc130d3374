/*
 * Looks elements up by path and judges them by geometry, state and hit testing. Find narrows what
 * FindAll gathers from the scene's roots, preferring what can be seen and then what a tap would
 * reach. Both tests rest on IsHidden and ShownArea, and ObstacleTo adds a hit test at the
 * element's middle. Nothing is cached, so an answer holds only for the scene as it stands at the
 * call.
 */
namespace Stonemark.Engine;

/// <summary>What a player could see and touch of the running scene.</summary>
internal static class Sight
{
    public static List<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        var found = new List<SceneObject>();
        foreach (var root in Scene.Current.Roots)
        {
            Collect(root, names, found);
        }

        return found;
    }

    public static SceneObject Find(string path)
    {
        var found = FindAll(path);
        // A preference applies only if some candidate meets it, so a lone hidden match is still
        // returned. Of three matches with two visible and one of those tappable, the tappable one
        // wins; two equally good ones throw.
        foreach (var preferred in (ReadOnlySpan<Predicate<SceneObject>>)[CanSee, element => ObstacleTo(element) is null])
        {
            found = found.Exists(preferred) ? found.FindAll(preferred) : found;
        }

        return found switch
        {
            [] => throw new DriverException($"Nothing is named \"{path}\"."),
            [var only] => only,
            _ => throw new DriverException($"\"{path}\" could be any of {string.Join(", ", found)}."),
        };
    }

    public static bool CanSee(SceneObject element) => !IsHidden(element) && !ShownArea(element).IsEmpty;

    public static bool CanRead(Label label) =>
        label is { Enabled: true, Color.A: > 0, Text: not "" } && CanSee(label.SceneObject);

    /// <summary>
    /// An element with no button above it passes the last test, since null does not match the
    /// pattern.
    /// </summary>
    public static bool Answers(SceneObject element) =>
        ObstacleTo(element) is null && !CanvasGroup.Locks(element) && element.FindAbove<Button>() is not { Interactable: false };

    /// <summary>Why a tap on the middle of an element would miss it, or nothing when it would not.</summary>
    public static string? ObstacleTo(SceneObject element)
    {
        if (IsHidden(element))
        {
            return "hidden";
        }

        var middle = AreaOf(element).Centre;
        if (!ShownArea(element).Contains(middle))
        {
            return "off the screen";
        }

        var hit = HitTest.At(middle);
        // A hit on something inside the element counts as its own. A hit on an ancestor counts
        // only if that ancestor handles the pointer, as when a label lies on a button.
        if (hit is not null && (IsWithin(hit, element) || (IsWithin(element, hit) && hit.Find<IPointerHandler>() is not null)))
        {
            return null;
        }

        return hit is null || IsWithin(element, hit) ? "not listening to the pointer" : $"covered by {hit.Path}";
    }

    public static Vector2 PixelOf(SceneObject element) => Camera.WorldToScreen(AreaOf(element).Centre.WithZ());

    private static Camera Camera => Camera.Main ?? throw new DriverException("The scene has no camera.");

    private static void Collect(SceneObject sceneObject, ReadOnlySpan<string> names, List<SceneObject> found)
    {
        var matches = !sceneObject.IsDestroyed && sceneObject.Name == names[0];
        if (matches && names.Length == 1)
        {
            found.Add(sceneObject);
        }

        // Names may skip levels: "Shop/Buy" finds Buy at any depth below Shop. After the last name
        // matches, the search goes on below with that name, so nested namesakes are found too.
        foreach (var child in sceneObject.Children)
        {
            Collect(child, matches && names.Length > 1 ? names[1..] : names, found);
        }
    }

    private static IEnumerable<SceneObject> Lineage(SceneObject element)
    {
        for (var above = element; above is not null; above = above.Parent)
        {
            yield return above;
        }
    }

    private static bool IsWithin(SceneObject inner, SceneObject outer) => Lineage(inner).Contains(outer);

    /// <summary>
    /// A zero determinant means the element is scaled flat, with no area to show.
    /// </summary>
    private static bool IsHidden(SceneObject element) =>
        !element.IsActiveInScene
        || element.Transform.LocalToWorld.GetDeterminant() == 0
        || CanvasGroup.OpacityOf(element) <= 0
        || Lineage(element).Any(above => above.Find<Canvas>() is { Enabled: false });

    // What has no size of its own, such as an anchor or a creature, counts as a speck at its position.
    private static Rect AreaOf(SceneObject element) => element.Transform is RectTransform { WorldRect: { IsEmpty: false } area }
        ? area
        : new Rect(element.Transform.Position.XY, new Vector2(0.001f));

    /// <summary>
    /// Starts from the part within the camera's view and cuts it by each mask on the element or
    /// above it.
    /// </summary>
    private static Rect ShownArea(SceneObject element) => Lineage(element)
        .Where(above => above.Find<Mask>() is not null)
        .Aggregate(AreaOf(element).Intersect(Camera.View), (area, mask) => area.Intersect(mask.RectTransform.WorldRect));
}
