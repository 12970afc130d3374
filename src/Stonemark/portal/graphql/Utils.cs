namespace Skeinwire;

/// <summary>Reads query variables that are written as name=value.</summary>
public static class Utils
{
    /// <summary>A text without exactly one equals sign is skipped.</summary>
    public static List<KeyValuePair<string, string>> ParseVariables(IEnumerable<string>? texts) =>
    [
        .. (texts ?? [])
            .Select(text => text.Split('='))
            .Where(parts => parts.Length == 2)
            .Select(parts => KeyValuePair.Create(parts[0], parts[1])),
    ];
}
