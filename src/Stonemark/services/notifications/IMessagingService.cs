namespace Stonemark;

/// <summary>The service that delivers push messages.</summary>
public interface IMessagingService
{
    event EventHandler<string>? TokenReceived;

    /// <summary>May be raised on any thread.</summary>
    event EventHandler? MessageReceived;

    Task<string> GetTokenAsync();

    Task RequestPermissionAsync();

    void Subscribe(string topic);
}
