namespace Stonemark.Engine;

/// <summary>Moves every tween on, oldest first, so that of two on one value the newer has the last word.</summary>
internal sealed class TweenSystem : FrameSystem
{
    private readonly List<Tween> tweens = [];

    public int Count => tweens.Count(tween => tween.IsActive);

    protected internal override FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Acts on the tweens of a component or transform, or on all those of a scene object.</summary>
    public void ForEachOf(object target, Action<Tween> act)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target.Subject == target || tween.Target.Owner == target)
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

        tweens.RemoveAll(static tween => !tween.IsActive);
    }
}
