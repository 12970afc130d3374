using System.Text.Json.Serialization;

namespace Stonemark.LootwellPortal.Scripts.Api;

[JsonConverter(typeof(JsonStringEnumConverter<LootwellEnvironment>))]
public enum LootwellEnvironment
{
    Testnet,
    Staging,
    Production,
}

/// <summary>Where one environment of the reward service is.</summary>
/// <param name="Api">The REST base, without a trailing slash.</param>
/// <param name="Websocket">The realtime GraphQL endpoint.</param>
/// <param name="WebsocketHost">The host that the realtime login names.</param>
public sealed record PortalEndpoints(string Api, string Websocket, string WebsocketHost)
{
    /// <summary>The api key and the session token may travel in the clear only within this machine.</summary>
    public bool AreSafe() =>
        IsSafe(Api, Uri.UriSchemeHttps, Uri.UriSchemeHttp) && IsSafe(Websocket, Uri.UriSchemeWss, Uri.UriSchemeWs);

    private static bool IsSafe(string address, string encrypted, string plain) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == encrypted || (uri.Scheme == plain && uri.IsLoopback));
}
