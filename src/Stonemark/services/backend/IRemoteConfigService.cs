namespace Stonemark;

/// <summary>Values that the publisher changes without a new build. Fetched values count once they are activated.</summary>
public interface IRemoteConfigService
{
    FetchStatus LastFetchStatus { get; }

    FetchFailureReason LastFetchFailureReason { get; }

    /// <summary>The keys of the defaults and of the activated values.</summary>
    IEnumerable<string> Keys { get; }

    string GetString(string key);

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Values fetched less than <paramref name="cacheExpiration"/> ago are not fetched again.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    Task ActivateAsync();
}

/// <summary>How the last fetch ended.</summary>
public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
