using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>One page of the shop, whose tiles slide in and out each at its own pace.</summary>
public sealed class RewardGroup : Component
{
    /// <summary>The share of the longest slide after which the page counts as done. The rest is only settling.</summary>
    private const float ScrollAnimationEndTimeModifier = 0.4f;

    public required bool isVertical;

    /// <summary>How far the tiles slide, in world units.</summary>
    public required float tileOffsetForAnimations;
    public required Curve tileAnimationTimeCurve;
    public required float tileAnimationTimeMin;
    public required float tileAnimationTimeMax;

    private List<RewardButton> rewardButtons = [];
    private RectTransform? canvas;
    private int initCount;

    /// <summary>The next side is below or to the right, the previous side above or to the left.</summary>
    public enum AnimationType
    {
        FromNextToCurrent,
        FromPreviousToCurrent,
        FromCurrentToNext,
        FromCurrentToPrevious,
    }

    public bool IsAnimationGoing { get; private set; }

    public bool HasSpace => initCount < rewardButtons.Count;

    public IReadOnlyList<RewardButton> Tiles => rewardButtons;

    public void SetCanvas(RectTransform portalCanvas) => canvas = portalCanvas;

    public RewardButton? InitNextButton(RewardButton.Mode mode, Catalogue catalogue, Action<Catalogue, RewardButton> callback)
    {
        var tile = HasSpace ? rewardButtons[initCount++].Initialize(catalogue, callback) : null;
        tile?.SetMode(mode);
        return tile;
    }

    public List<RewardButton> InitRemainingEmpty()
    {
        var remaining = rewardButtons[initCount..];
        remaining.ForEach(tile => tile.SetMode(RewardButton.Mode.Empty));
        return remaining;
    }

    public void RunAnimationSequence(AnimationType type)
    {
        IsAnimationGoing = true;
        PresetAnimationPositions(type);
        foreach (var (index, tile) in rewardButtons.Index())
        {
            var slowness = Math.Clamp(tileAnimationTimeCurve.Evaluate((float)index / rewardButtons.Count), 0, 1);
            var slide = tile.Visual.Get<MoveTween>();
            slide.Seconds = float.Lerp(tileAnimationTimeMin, tileAnimationTimeMax, slowness);
            slide.Play(canvas ?? this.RectTransform);
        }

        StartRoutine(AnimationTimer(tileAnimationTimeMax, type));
    }

    protected override void OnCreated() => rewardButtons = SceneObject.FindAllBelow<RewardButton>();

    private static bool IsLeaving(AnimationType type) =>
        type is AnimationType.FromCurrentToNext or AnimationType.FromCurrentToPrevious;

    /// <summary>The side that the page comes from or goes to: -1 for the next, 1 for the previous.</summary>
    private static int SideOf(AnimationType type) =>
        type is AnimationType.FromNextToCurrent or AnimationType.FromCurrentToNext ? -1 : 1;

    // A visual only ever slides home to its tile. So to send it away, the tile goes ahead and leaves it standing.
    private void PresetAnimationPositions(AnimationType type)
    {
        var side = SideOf(type);
        foreach (var tile in rewardButtons)
        {
            if (IsLeaving(type))
            {
                tile.Transform.Position = CalculateTilePosition(tile.Transform, tileOffsetForAnimations, side);
            }

            var visual = tile.Visual.Transform;
            visual.Position = CalculateTilePosition(visual, tileOffsetForAnimations, IsLeaving(type) ? -side : side);
        }
    }

    private Vector3 CalculateTilePosition(Transform moved, float offset, int multiplier) =>
        moved.Position + (multiplier * offset * (isVertical ? Vector3.UnitY : -Vector3.UnitX));

    private IEnumerable<Wait> AnimationTimer(float seconds, AnimationType type)
    {
        yield return Wait.RealSeconds(seconds * ScrollAnimationEndTimeModifier);
        ResetAnimationPositions(type);
        IsAnimationGoing = false;
        SceneObject.SetActive(!IsLeaving(type));
    }

    private void ResetAnimationPositions(AnimationType type)
    {
        if (IsLeaving(type))
        {
            ResetTilePositions(-SideOf(type) * tileOffsetForAnimations);
        }
    }

    private void ResetTilePositions(float offsetChange) =>
        rewardButtons.ForEach(tile => tile.Transform.Position = CalculateTilePosition(tile.Transform, offsetChange, 1));
}
