using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Stonemark.LocalServices;

/// <summary>The endpoints of the local web service, apart from how requests reach them.</summary>
/// <remarks>Map everything before the first request. Over sockets, handlers run on pool threads.</remarks>
public sealed class LocalSite
{
    private readonly Dictionary<(string Method, string Path), RequestDelegate> endpoints = [];
    private readonly WebSocketMiddleware sockets;

    public LocalSite() =>
        sockets = new WebSocketMiddleware(Route, Options.Create(new WebSocketOptions()), NullLoggerFactory.Instance);

    /// <summary>A WebSocket endpoint is a GET that accepts <see cref="HttpContext.WebSockets"/>.</summary>
    public void MapGet(string path, RequestDelegate handler) => endpoints.Add((HttpMethods.Get, path), handler);

    public void MapPost(string path, RequestDelegate handler) => endpoints.Add((HttpMethods.Post, path), handler);

    public Task Handle(HttpContext context)
    {
        // A web page can point a name of its own at this machine and then call us as if it were the game. It still has to
        // send that name, and only this machine's own names are served.
        if (!Uri.TryCreate($"http://{context.Request.Host.Value}", UriKind.Absolute, out var host) || !host.IsLoopback)
        {
            context.Response.StatusCode = StatusCodes.Status421MisdirectedRequest;
            return Task.CompletedTask;
        }

        return sockets.Invoke(context);
    }

    private async Task Route(HttpContext context)
    {
        if (!endpoints.TryGetValue((context.Request.Method, context.Request.Path.Value ?? ""), out var handler))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        try
        {
            await handler(context);
        }
        catch (BadHttpRequestException refusal) when (!context.Response.HasStarted)
        {
            // A body that is too large or cut short is the client's mistake, and no failure of the service.
            context.Response.StatusCode = refusal.StatusCode;
        }
    }
}
