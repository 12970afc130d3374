using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Stonemark.LocalServices;

/// <summary>Answers HTTP requests from a site without a socket, so that no reply depends on real time.</summary>
public sealed class InProcessHandler(LocalSite site) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is not { IsLoopback: true } address)
        {
            throw new HttpRequestException(HttpRequestError.ConnectionError, "Only the local service can be reached.");
        }

        var context = new DefaultHttpContext { RequestAborted = cancellationToken };
        context.Request.Method = request.Method.Method;
        context.Request.Scheme = address.Scheme;
        context.Request.Host = HostString.FromUriComponent(address);
        context.Request.Path = PathString.FromUriComponent(address);
        context.Request.QueryString = QueryString.FromUriComponent(address);
        foreach (var (name, values) in request.Headers.Concat(request.Content?.Headers.AsEnumerable() ?? []))
        {
            context.Request.Headers[name] = values.ToArray();
        }

        context.Request.Body = request.Content?.ReadAsStream(cancellationToken) ?? Stream.Null;
        using var body = new MemoryStream();
        context.Response.Body = body;

        var upgrade = new InProcessUpgrade(context);
        context.Features.Set<IHttpUpgradeFeature>(upgrade);
        var handling = site.Handle(context);
        await Task.WhenAny(handling, upgrade.Accepted).ConfigureAwait(false);
        if (upgrade.Accepted.IsCompleted)
        {
            return upgrade.Accepted.Result;
        }

        await handling.ConfigureAwait(false);
        await context.Response.CompleteAsync().ConfigureAwait(false);

        var content = new ByteArrayContent(body.ToArray());
        content.Headers.TryAddWithoutValidation("Content-Type", context.Response.ContentType);
        return new HttpResponseMessage((HttpStatusCode)context.Response.StatusCode) { Content = content };
    }
}
