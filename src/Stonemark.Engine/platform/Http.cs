/*
 * Sends web requests through one shared client and reports each outcome as an HttpResult, so
 * callers check Error instead of catching exceptions. Get is Send without a body or headers. Send
 * builds the request, awaits the whole reply under a deadline of its own, and turns refused
 * headers, timeouts and the listed exceptions into results with status 0.
 */
using System.Text;

namespace Stonemark.Engine;

/// <summary>How a request ended. The status is 0 when no reply came.</summary>
public sealed record HttpResult(int Status, byte[] Body, string? Error)
{
    public bool Succeeded => Error is null;

    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>Web requests that never throw and never hold up a frame. Wait for one with <see cref="Wait.For(Task)"/>.</summary>
public static class Http
{
    /// <summary>
    /// 64 MiB. A longer body makes the client throw HttpRequestException, which Send returns as a
    /// failure with status 0.
    /// </summary>
    private const int MaxBodyBytes = 64 * 1024 * 1024;

    private static readonly PerRun<HttpClient> Client = new(() =>
    {
        // The handler belongs to the platform, so disposing the client must leave it open. The
        // client's own timeout is off because it would cut short any request whose deadline is
        // longer.
        var client = new HttpClient(Platform.Current.Http, disposeHandler: false)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
        Application.Current.Stopped += client.Dispose;
        return client;
    });

    public static Task<HttpResult> Get(string address, TimeSpan timeout) => Send(HttpMethod.Get, address, timeout);

    /// <summary>Sends a request with a UTF-8 body, if any. A "Content-Type" among the headers describes that body.</summary>
    public static async Task<HttpResult> Send(
        HttpMethod method,
        string address,
        TimeSpan timeout,
        string? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        try
        {
            using var request = new HttpRequestMessage(method, address);
            request.Content = body is null ? null : new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            foreach (var (name, value) in headers ?? [])
            {
                if (value.AsSpan().ContainsAny('\r', '\n'))
                {
                    return new HttpResult(0, [], $"The header {name} holds a line break");
                }

                // The request's headers refuse those that describe a body, such as Content-Type,
                // so these go to the content instead, and are dropped when there is no body.
                if (!request.Headers.TryAddWithoutValidation(name, value))
                {
                    request.Content?.Headers.TryAddWithoutValidation(name, value);
                }
            }

            using var deadline = new CancellationTokenSource(timeout);
            using var response = await Client.Value.SendAsync(request, deadline.Token).ConfigureAwait(false);
            var reply = await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            // A reply outside 200 to 299 counts as a failure but keeps its status and body: a 404
            // may give "HTTP/1.1 404 Not Found".
            var error = response.IsSuccessStatusCode ? null : $"HTTP/{response.Version} {status} {response.ReasonPhrase}";
            return new HttpResult(status, reply, error);
        }
        catch (OperationCanceledException)
        {
            return new HttpResult(0, [], "Request timeout");
        }
        catch (Exception exception)
            when (exception is HttpRequestException or InvalidOperationException or FormatException or NotSupportedException)
        {
            return new HttpResult(0, [], exception.Message);
        }
    }
}
