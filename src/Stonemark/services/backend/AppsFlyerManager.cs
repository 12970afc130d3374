namespace Stonemark;

/// <summary>Receives the attribution id.</summary>
public delegate void OnIdUpdate(string? id);

/// <summary>Starts install attribution and publishes its id once, on the first frame.</summary>
public sealed class AppsFlyerManager : Singleton<AppsFlyerManager>
{
    public required IAttributionService attribution;
    public required string developerKey;
    public required string applicationId;
    public OnIdUpdate? OnIdUpdate;

    protected override void OnStarted()
    {
        attribution.Initialize(developerKey, applicationId);
        attribution.Start();
        var id = attribution.GetAttributionId();
        OnIdUpdate?.Invoke(id);
    }
}
