using Microsoft.AspNetCore.Http;

namespace Stonemark.LocalServices;

/// <summary>The endpoints of the local web service, apart from how requests reach them.</summary>
/// <remarks>Map everything before the first request. Over sockets, handlers run on pool threads.</remarks>
public sealed class LocalSite
{
    private readonly Dictionary<(string Method, string Path), RequestDelegate> endpoints = [];

    /// <summary>A WebSocket endpoint is a GET that accepts <see cref="HttpContext.WebSockets"/>.</summary>
    public void MapGet(string path, RequestDelegate handler) => endpoints.Add((HttpMethods.Get, path), handler);

    public void MapPost(string path, RequestDelegate handler) => endpoints.Add((HttpMethods.Post, path), handler);

    public Task Handle(HttpContext context)
    {
        if (endpoints.TryGetValue((context.Request.Method, context.Request.Path.Value ?? ""), out var handler))
        {
            return handler(context);
        }

        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
