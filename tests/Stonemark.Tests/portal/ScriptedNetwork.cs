using System.Collections.Concurrent;
using System.Net;

namespace Stonemark.Tests;

/// <summary>Stands between the game and the local service: keeps each request, and answers some paths itself.</summary>
internal sealed class ScriptedNetwork : HttpMessageHandler
{
    private readonly ConcurrentDictionary<string, Func<HttpRequestMessage, Task<HttpResponseMessage>>> answers = new();
    private readonly ConcurrentQueue<SentRequest> sent = new();
    private HttpMessageInvoker? service;

    public Platform Insert(Platform platform)
    {
        service = new HttpMessageInvoker(platform.Http);
        return platform with { Http = this };
    }

    public IReadOnlyList<SentRequest> SentTo(string path) => [.. sent.Where(request => request.Address.AbsolutePath == path)];

    public void Answer(string path, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        answers[path] = _ => Task.FromResult(Reply(body, status));

    public void Answer(string path, byte[] body) =>
        answers[path] = _ => Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(body) });

    public void Break(string path) => Answer(path, "", HttpStatusCode.InternalServerError);

    /// <summary>Lets requests to a path run out of time, as a reply that never comes would.</summary>
    public void TimeOut(string path) => answers[path] = _ => Task.FromCanceled<HttpResponseMessage>(new CancellationToken(true));

    /// <summary>Lets the service carry out requests to a path, and gives the game a bad gateway in place of its replies.</summary>
    public void LoseReplies(string path) => answers[path] = async request =>
    {
        using var lost = await Forward(request, CancellationToken.None);
        return Reply("", HttpStatusCode.BadGateway);
    };

    public void Mend(string path) => answers.TryRemove(path, out _);

    /// <summary>Keeps the next request to a path waiting, until the returned action gives its reply.</summary>
    public Action<string> Hold(string path)
    {
        var reply = new TaskCompletionSource<HttpResponseMessage>();
        answers[path] = _ =>
        {
            Mend(path);
            return reply.Task;
        };

        // On a thread without the test's context the whole reply is taken in before the call returns.
        return body =>
        {
            var replying = new Thread(() => reply.SetResult(Reply(body, HttpStatusCode.OK)));
            replying.Start();
            replying.Join();
        };
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var address = request.RequestUri ?? throw new HttpRequestException();
        var token = request.Headers.NonValidated.TryGetValues("Authorization", out var values) ? values.ToString() : null;
        var body = request.Content?.ReadAsStringAsync(cancellationToken).Result;
        sent.Enqueue(new SentRequest(request.Method.Method, address, token, body));
        return answers.GetValueOrDefault(address.AbsolutePath)?.Invoke(request) ?? Forward(request, cancellationToken);
    }

    private Task<HttpResponseMessage> Forward(HttpRequestMessage request, CancellationToken cancellationToken) =>
        service?.SendAsync(request, cancellationToken) ?? throw new InvalidOperationException($"Call {nameof(Insert)} first.");

    private static HttpResponseMessage Reply(string body, HttpStatusCode status) =>
        new(status) { Content = new StringContent(body) };
}

internal sealed record SentRequest(string Method, Uri Address, string? Token, string? Body);
