namespace Stonemark.Engine;

/// <summary>How a tween reads, writes, blends and offsets its value.</summary>
internal readonly record struct TweenedValue<T>(Func<T> Get, Action<T> Set, Func<T, T, float, T> Blend, Func<T, T, T> Add);

/// <summary>Takes one value to an end. Unless told otherwise, it begins from the value it finds after its delay.</summary>
public sealed class Tween<T> : Tween
    where T : struct
{
    private readonly TweenedValue<T> value;
    private readonly float seconds;
    private readonly T end;
    private T? start;
    private bool isRelative;
    private Ease ease = Ease.OutQuad;
    private Curve? curve;
    private int plays = 1;
    private Looping looping;
    private float delay;
    private double elapsed;

    internal Tween(TweenTarget target, TweenedValue<T> value, T end, float seconds)
        : base(target)
    {
        this.value = value;
        this.end = end;
        this.seconds = seconds;
    }

    /// <summary>Sets the value at once, and begins from there.</summary>
    public Tween<T> From(T first)
    {
        start = first;
        value.Set(first);
        return this;
    }

    /// <summary>Takes the end as an offset from the beginning.</summary>
    public Tween<T> Relative()
    {
        isRelative = true;
        return this;
    }

    public Tween<T> Eased(Ease chosen)
    {
        ease = chosen;
        return this;
    }

    public Tween<T> Eased(Curve chosen)
    {
        curve = chosen;
        return this;
    }

    public Tween<T> After(float delaySeconds)
    {
        delay = delaySeconds;
        return this;
    }

    /// <summary>Plays this many times in all. Each way of a yoyo counts as one.</summary>
    public Tween<T> Repeat(int times, Looping kind = Looping.Restart)
    {
        plays = Math.Max(times, 1);
        looping = kind;
        return this;
    }

    private protected override bool Advance(float step)
    {
        elapsed += step;
        if (elapsed < delay)
        {
            return false;
        }

        var played = seconds > 0 ? Math.Min((elapsed - delay) / seconds, plays) : plays;
        var play = Math.Min((int)played, plays - 1);
        var time = (float)(looping == Looping.Yoyo && play % 2 == 1 ? play + 1 - played : played - play);
        var first = start ??= value.Get();
        value.Set(value.Blend(first, isRelative ? value.Add(first, end) : end, curve?.Evaluate(time) ?? ease.Evaluate(time)));
        return played >= plays;
    }
}
