namespace Stonemark.Engine;

/// <summary>A hand-made curve: straight lines through keys in order of time, level before the first and after the last.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = [.. keys.OrderBy(key => key.Time)];
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var (before, after) = (keys[i - 1], keys[i]);
            if (time < after.Time)
            {
                return float.Lerp(before.Value, after.Value, (time - before.Time) / (after.Time - before.Time));
            }
        }

        return keys[^1].Value;
    }
}
