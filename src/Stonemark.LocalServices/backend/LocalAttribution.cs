namespace Stonemark.LocalServices;

/// <summary>Hands out an attribution id and reports the install to nobody.</summary>
internal sealed class LocalAttribution(LastingIds ids) : IAttributionService
{
    public void Initialize(string developerKey, string applicationId)
    {
    }

    public void Start()
    {
    }

    public string GetAttributionId() => ids.AttributionId;
}
