using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>Moves every tween on, oldest first, so that of two on one value the newer has the last word.</summary>
internal sealed class TweenSystem : FrameSystem
{
    private readonly List<Tween> tweens = [];

    // Each pooled effect kills its own tweens when it is reused, so a kill must not look through every tween of the crowd.
    // Every tween's subject is a component or transform of its owner, so the owner's list holds all a kill can reach. The
    // lists keep the order of the tweens, and the tweens that have ended until a step lets them go.
    private readonly Dictionary<SceneObject, List<Tween>> byOwner = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Tween>> spareLists = [];

    public int Count => tweens.Count(tween => tween.IsActive);

    protected internal override FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween)
    {
        tweens.Add(tween);
        ref var list = ref CollectionsMarshal.GetValueRefOrAddDefault(byOwner, tween.Target.Owner, out _);
        list ??= spareLists.TryPop(out var spare) ? spare : [];
        list.Add(tween);
    }

    /// <summary>Acts on the tweens of a component or transform, or on all those of a scene object.</summary>
    public void ForEachOf(object target, Action<Tween> act)
    {
        var owner = target switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.AttachedTo,
            Transform transform => transform.AttachedTo,
            _ => null,
        };
        if (owner is null || !byOwner.TryGetValue(owner, out var list))
        {
            return;
        }

        foreach (var tween in list)
        {
            if (target == owner || tween.Target.Subject == target)
            {
                act(tween);
            }
        }
    }

    protected internal override void Step()
    {
        // A tween made by a callback takes its first step in the next frame.
        var seconds = Time.DeltaTime;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween is { IsActive: true, IsPaused: false })
                {
                    tween.Step(seconds);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                tween.Kill();
            }
        }

        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive)
            {
                tweens[kept++] = tween;
            }
            else
            {
                LetGo(tween);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    private void LetGo(Tween tween)
    {
        var list = byOwner[tween.Target.Owner];
        list.RemoveSame(tween);
        if (list.Count == 0)
        {
            byOwner.Remove(tween.Target.Owner);
            spareLists.Push(list);
        }
    }
}
