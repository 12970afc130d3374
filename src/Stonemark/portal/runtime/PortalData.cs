using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts;

/// <summary>The portal's configuration: the "Portal" section of the build settings.</summary>
public sealed record PortalData
{
    public required LootwellEnvironment Environment { get; init; }

    public required IReadOnlyList<ApiKeyGroup> ApiKeys { get; init; }

    public required IReadOnlyDictionary<LootwellEnvironment, PortalEndpoints> Endpoints { get; init; }

    public required int ReconnectTriesAmount { get; init; }

    /// <summary>The wait before retry number i is this many seconds to the power of i.</summary>
    public required float ReconnectWaitBase { get; init; }

    public bool ManageTrackingIos { get; init; } = true;

    public bool UseSystemBackAction { get; init; } = true;

    /// <summary>The longest threshold that a <see cref="TimeSpan"/> holds, in minutes.</summary>
    public static readonly double MostReinitMinutes = TimeSpan.MaxValue.TotalMinutes;

    /// <summary>How old a session must be for regained focus to open a new one.</summary>
    public required float ReinitTimeThresholdMinutes { get; init; }

    public bool ManageGdpr { get; init; } = true;

    public required string PrivacyLink { get; init; }

    public required string TermsLink { get; init; }

    public string? APIKeyAndroid => Keys?.APIKeyAndroid;

    public string? APIKeyIos => Keys?.APIKeyIos;

    public TimeSpan ReinitTimeThreshold => TimeSpan.FromMinutes(ReinitTimeThresholdMinutes);

    private ApiKeyGroup? Keys => ApiKeys.FirstOrDefault(group => group.Environment == Environment);
}

/// <summary>The api keys that the reward service issued for one environment. They are never logged.</summary>
public sealed record ApiKeyGroup(LootwellEnvironment Environment, string APIKeyAndroid, string APIKeyIos);
