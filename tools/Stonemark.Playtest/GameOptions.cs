namespace Stonemark.Playtest;

/// <summary>How a headless game differs from the one that ships.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>When none is given, a temporary one lasts as long as the driver.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Serve on a real port, as a browser needs. Replies then take real time.</summary>
    public bool UseSockets { get; init; }

    public Func<string, string> EditSettings { get; init; } = json => json;

    public Func<Platform, Platform> AdjustPlatform { get; init; } = platform => platform;

    public Func<OutsideServices, OutsideServices> ReplaceServices { get; init; } = services => services;

    /// <summary>Fills the data folder, before the first start only. The application is current, and has no scene yet.</summary>
    public Action<IFileStore>? Prepare { get; init; }
}
