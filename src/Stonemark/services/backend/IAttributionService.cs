namespace Stonemark;

/// <summary>The service that credits an install to the advert that led to it.</summary>
public interface IAttributionService
{
    void Initialize(string developerKey, string applicationId);

    void Start();

    string? GetAttributionId();
}
