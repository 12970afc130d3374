/*
 * Walks the scene depth first, parents before children, and carries down the canvas that draws
 * each branch and whether a mask hides the point. Visit decides what can be hit and whether to go
 * deeper, and Offer keeps the best candidate so far in the struct's own fields, so one walk must
 * stay on one instance.
 */
namespace Stonemark.Engine;

/// <summary>Finds the object that catches the pointer at a point: of those that could, the one drawn last.</summary>
internal struct HitTest(Vector2 point)
{
    private SceneObject? best;
    private (int Layer, int Order) bestRank;

    public static SceneObject? At(Vector2 world)
    {
        var test = new HitTest(world);
        foreach (var root in Scene.Current.Roots)
        {
            test.Visit(root, null, isMasked: false);
        }

        return test.best;
    }

    private static bool CatchesPointer(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.Components)
        {
            // Enabled is required of both kinds, because "or" joins the two patterns, not two
            // conditions.
            if (component.Enabled && component is IPointerHandler or Graphic { BlocksPointer: true })
            {
                return true;
            }
        }

        return false;
    }

    private void Visit(SceneObject sceneObject, Canvas? drawnBy, bool isMasked)
    {
        if (!sceneObject.IsActiveInScene)
        {
            return;
        }

        if (sceneObject.Transform is RectTransform rect)
        {
            var canvas = sceneObject.Find<Canvas>();
            // Returning here drops the whole branch, children included.
            if (canvas is { Enabled: false } || sceneObject.Find<CanvasGroup>() is { BlocksPointer: false })
            {
                return;
            }

            if (canvas is not null && (drawnBy is null || !Canvas.Draws(canvas)))
            {
                (drawnBy, isMasked) = (canvas, false);
            }

            if (drawnBy is not null && !isMasked && CatchesPointer(sceneObject) && rect.Contains(point))
            {
                Offer(sceneObject, (drawnBy.SortingLayer.Rank, drawnBy.SortingOrder));
            }

            // Set only after the object's own test, so a mask hides its descendants and not
            // itself.
            isMasked |= sceneObject.Find<Mask>() is not null && !rect.Contains(point);
        }

        foreach (var child in sceneObject.Children)
        {
            Visit(child, drawnBy, isMasked);
        }
    }

    private void Offer(SceneObject candidate, (int Layer, int Order) rank)
    {
        // Layer is compared before order. On a tie the later visit wins, so a child beats its
        // parent.
        if (best is null || rank.CompareTo(bestRank) >= 0)
        {
            (best, bestRank) = (candidate, rank);
        }
    }
}
