/*
 * Animators join through Add when they are enabled, and each Step advances the active ones and
 * drops the rest.
 */
namespace Stonemark.Engine;

/// <summary>Moves every running animator on, in the order in which they were enabled.</summary>
internal sealed class AnimationSystem : FrameSystem
{
    private readonly List<Animator> animators = [];

    protected internal override FramePhase Phase => FramePhase.Animation;

    public void Add(Animator animator)
    {
        if (!animator.IsListed)
        {
            animator.IsListed = true;
            animators.Add(animator);
        }
    }

    protected internal override void Step()
    {
        var seconds = Time.DeltaTime;
        var kept = 0;
        for (var i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            // Kept entries slide down over dropped ones: with the second of three disabled, the
            // third moves to index 1 and one tail entry is removed. Clearing the flag lets Add
            // list it again.
            animator.IsListed = animator.IsActiveAndEnabled;
            if (animator.IsListed)
            {
                animators[kept++] = animator;
                animator.Advance(seconds);
            }
        }

        animators.RemoveRange(kept, animators.Count - kept);
    }
}
