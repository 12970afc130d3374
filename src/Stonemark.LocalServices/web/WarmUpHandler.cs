using System.Net;

namespace Stonemark.LocalServices;

/// <summary>Answers the connection probe on behalf of the local server, until that server has been heard from.</summary>
/// <remarks>
/// A first start can take longer than a probe waits, and the game would begin offline. Other requests wait long enough.
/// </remarks>
public sealed class WarmUpHandler(Uri probe, HttpMessageHandler network) : DelegatingHandler(network)
{
    private Task? firstProbe;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri != probe || firstProbe is { IsCompleted: true })
        {
            return base.SendAsync(request, cancellationToken);
        }

        firstProbe ??= Task.Run(AwaitServer, CancellationToken.None);
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
    }

    private async Task AwaitServer()
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, probe);
            using var reply = await base.SendAsync(request, CancellationToken.None);
        }
        catch (Exception exception) when (exception is HttpRequestException or ObjectDisposedException)
        {
            // The server failed or the game has quit. Any later probe finds that out for itself.
        }
    }
}
