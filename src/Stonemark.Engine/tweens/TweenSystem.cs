namespace Stonemark.Engine;

/// <summary>Moves every tween on, oldest first, so that of two on one value the newer has the last word.</summary>
internal sealed class TweenSystem : FrameSystem
{
    private readonly List<Tween> tweens = [];

    // Each pooled effect kills its own tweens when it is reused, so a kill must not look through every tween of the crowd.
    // Kept in the order of the tweens, and holds those that have ended until a step lets them go.
    private readonly Dictionary<object, List<Tween>> byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Tween>> spareLists = [];

    public int Count => tweens.Count(tween => tween.IsActive);

    protected internal override FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween)
    {
        tweens.Add(tween);
        ListUnder(tween.Target.Subject).Add(tween);
        if (tween.Target.Owner != tween.Target.Subject)
        {
            ListUnder(tween.Target.Owner).Add(tween);
        }
    }

    /// <summary>Acts on the tweens of a component or transform, or on all those of a scene object.</summary>
    public void ForEachOf(object target, Action<Tween> act)
    {
        if (byTarget.TryGetValue(target, out var found))
        {
            foreach (var tween in found)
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

    private List<Tween> ListUnder(object target)
    {
        if (!byTarget.TryGetValue(target, out var list))
        {
            list = spareLists.TryPop(out var spare) ? spare : [];
            byTarget.Add(target, list);
        }

        return list;
    }

    private void LetGo(Tween tween)
    {
        Unlist(tween.Target.Subject, tween);
        if (tween.Target.Owner != tween.Target.Subject)
        {
            Unlist(tween.Target.Owner, tween);
        }
    }

    private void Unlist(object target, Tween tween)
    {
        var list = byTarget[target];
        list.RemoveSame(tween);
        if (list.Count == 0)
        {
            byTarget.Remove(target);
            spareLists.Push(list);
        }
    }
}
