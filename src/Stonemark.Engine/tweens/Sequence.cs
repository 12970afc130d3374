/*
 * Each step is queued as a delay and an optional function; Advance works them off in order, and
 * holds still while a tween that a step began is active.
 */
namespace Stonemark.Engine;

/// <summary>Waits, calls and tweens, one after another.</summary>
public sealed class Sequence : Tween
{
    private readonly Queue<(float Seconds, Func<Tween?>? Begin)> steps = [];
    private Tween? running;
    private float waited;

    internal Sequence(TweenTarget target)
        : base(target)
    {
    }

    public Sequence Wait(float seconds) => Append(seconds, null);

    public Sequence Call(Action action) => Append(0, () =>
    {
        action();
        return null;
    });

    /// <summary>Makes a tween when its turn comes, and goes on once that has ended.</summary>
    public Sequence Then(Func<Tween> begin) => Append(0, begin);

    public override void Kill()
    {
        // This tween registered itself with the TweenSystem, so it would go on without this.
        running?.Kill();
        base.Kill();
    }

    private protected override bool Advance(float seconds)
    {
        if (running is { IsActive: true })
        {
            return false;
        }

        waited += seconds;
        // Surplus time carries over: with two waits of 0.5, an advance of 0.6 leaves 0.1 for the
        // second. IsActive is asked again because a call may kill this sequence.
        while (IsActive && steps.TryPeek(out var step) && waited >= step.Seconds)
        {
            waited -= steps.Dequeue().Seconds;
            running = step.Begin?.Invoke();
            if (running is not null)
            {
                waited = 0;
                return false;
            }
        }

        return steps.Count == 0;
    }

    private Sequence Append(float seconds, Func<Tween?>? begin)
    {
        steps.Enqueue((seconds, begin));
        return this;
    }
}
