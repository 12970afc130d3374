/*
 * Admits bundle and manifest names by allowed characters and extensions.
 */
namespace Stonemark.Engine;

/// <summary>Which names a download may use.</summary>
internal static class AssetNames
{
    /// <summary>
    /// Empty or all-dot steps fail, so "/a" and "../a" are refused.
    /// </summary>
    public static bool StaysInside(string name) => name.Split('/').All(
        step => step.Trim('.').Length > 0 && step.All(sign => char.IsAsciiLetterOrDigit(sign) || sign is '-' or '_' or '.'));

    /// <summary>
    /// The match is case-sensitive: "a.PNG" fails.
    /// </summary>
    public static bool IsDataFile(string name) =>
        StaysInside(name) && Path.GetExtension(name) is ".json" or ".svg" or ".png" or ".wav";
}
