using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Stonemark.LocalServices;

/// <summary>Serves a site with Kestrel on a loopback port.</summary>
/// <remarks>
/// Kestrel runs without the generic host, which would read environment variables and take Ctrl+C away from the game.
/// </remarks>
public sealed class LoopbackServer : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private Task<KestrelServer?>? starting;

    /// <summary>Takes the port at once, a free one for 0. Connections then wait in its backlog until Kestrel is up.</summary>
    /// <exception cref="SocketException">The port cannot be had.</exception>
    public LoopbackServer(int port = 0)
    {
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            listener.Listen();
            Port = listener.LocalEndPoint is IPEndPoint bound ? bound.Port : port;
        }
        catch (SocketException)
        {
            listener.Dispose();
            throw;
        }
    }

    public int Port { get; }

    /// <summary>Returns at once. <paramref name="onError"/> hears, on a pool thread, of a failed start or handler.</summary>
    public void Start(LocalSite site, Action<Exception> onError) => starting = Task.Run(() => StartKestrel(site, onError));

    /// <summary>Cuts every open connection and returns when the server has stopped.</summary>
    public void Dispose()
    {
        // Off this thread, so that no synchronisation context of the caller's is waited for.
        Task.Run(async () =>
        {
            using var server = starting is null ? null : await starting;
            await (server?.StopAsync(new CancellationToken(canceled: true)) ?? Task.CompletedTask);
        }).Wait();
        starting = null;
        listener.Dispose();
    }

    private async Task<KestrelServer?> StartKestrel(LocalSite site, Action<Exception> onError)
    {
        try
        {
            var options = new KestrelServerOptions { AddServerHeader = false };
            options.Listen(IPAddress.Loopback, Port);
            var transport = new SocketTransportOptions { CreateBoundListenSocket = _ => listener, IOQueueCount = 1 };
            var logs = NullLoggerFactory.Instance;
            var server = new KestrelServer(
                Options.Create(options), new SocketTransportFactory(Options.Create(transport), logs), logs);
            await server.StartAsync(new Pipeline(site.Handle, onError), CancellationToken.None);
            return server;
        }
        catch (Exception exception)
        {
            // Refusing connections tells the game that it is offline sooner than a time-out would.
            listener.Dispose();
            onError(exception);
            return null;
        }
    }

    /// <summary>Hands Kestrel's requests to one delegate.</summary>
    private sealed class Pipeline(RequestDelegate handle, Action<Exception> onError) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

        public Task ProcessRequestAsync(HttpContext context) => handle(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
            if (exception is not null && !context.RequestAborted.IsCancellationRequested)
            {
                onError(exception);
            }
        }
    }
}
