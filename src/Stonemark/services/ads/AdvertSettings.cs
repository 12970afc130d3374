namespace Stonemark;

/// <summary>How the advert service knows this game.</summary>
public sealed record AdvertSettings(string AppKey, string GameIdAndroid, string GameIdIos);
