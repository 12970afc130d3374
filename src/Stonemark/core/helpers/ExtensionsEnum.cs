namespace Stonemark;

/// <summary>Lists, steps through and leniently parses the values of an enumeration.</summary>
public static class ExtensionsEnum
{
    /// <summary>Reads a name or number, ignoring case, spaces and "!". Anything else gives the value 0.</summary>
    public static T TryParse<T>(string? enumString) where T : struct, Enum =>
        Enum.TryParse<T>(enumString?.Replace(" ", "").Replace("!", ""), ignoreCase: true, out var value) ? value : default;

    public static T RandomEnum<T>() where T : struct
    {
        var values = GetValues<T>();
        return values[Dice.Range(0, values.Length)];
    }

    public static T Next<T>(T src) where T : struct
    {
        var values = GetValues<T>();
        return values[(Array.IndexOf(values, src) + 1) % values.Length];
    }

    public static T Prev<T>(T src) where T : struct
    {
        var values = GetValues<T>();
        var index = Array.IndexOf(values, src);
        return index > 0 ? values[index - 1] : values[^1];
    }

    public static T[] GetValues<T>() where T : struct =>
        typeof(T).IsEnum
            ? (T[])Enum.GetValues(typeof(T))
            : throw new ArgumentException($"Argument {typeof(T).FullName} is not an Enum");

    public static bool IsLast<T>(T src) where T : struct => GetValues<T>()[^1].Equals(src);
}
