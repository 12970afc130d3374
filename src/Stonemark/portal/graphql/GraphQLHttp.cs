/*
 * Sends each query as a POST of its own and turns the reply into one message for the callback.
 * WriteAsync only queues the request; OnFrame starts it as a routine, which waits for the reply
 * and hands it to HandleReply. The returned task completes once the request has begun, so failures
 * show only in the callback's message.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;

namespace Skeinwire;

/// <summary>GraphQL over HTTP: one request and one result for each query.</summary>
public sealed class GraphQLHttp : GraphQL
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(100);

    public string URL = "http://localhost:4000/graphql";
    public string ContentType = "application/json";

    private readonly ConcurrentQueue<Action> mainQueue = new();

    public override bool IsReady() => true;

    public override Task<bool> StartQuery(string id, JsonNode payload, Action<Message> callback)
    {
        var body = payload.Compact();
        if (LogMessages)
        {
            LogMessage('<', body);
        }

        return WriteAsync(body, (code, data) => HandleReply(id, code, data, callback));
    }

    /// <summary>
    /// False because nothing is stopped: a request under way still calls back.
    /// </summary>
    public override Task<bool> StopQuery(string id) => Task.FromResult(false);

    /// <summary>Posts in the next frame, from any thread. The callback takes the status code, or 0, and the reply.</summary>
    public Task<bool> WriteAsync(string body, Action<long, string> callback)
    {
        // Without this option, code awaiting the task could run inside OnFrame's loop.
        var begun = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        mainQueue.Enqueue(() =>
        {
            StartRoutine(Post(body, callback));
            begun.SetResult(true);
        });
        return begun.Task;
    }

    protected override void OnFrame()
    {
        // The count is taken once, so requests queued during the loop wait for the next frame and
        // cannot prolong this one.
        for (var left = mainQueue.Count; left > 0 && mainQueue.TryDequeue(out var begin); left--)
        {
            begin();
        }
    }

    private IEnumerable<Wait> Post(string body, Action<long, string> callback)
    {
        var headers = Headers.Prepend(new Header("Content-Type", ContentType))
            .Select(header => KeyValuePair.Create(header.Key, header.Value));
        var request = Http.Send(HttpMethod.Post, URL, RequestTimeout, body, headers);
        yield return Wait.For(request);
        callback(request.Result.Status, request.Result.Text);
    }

    private void HandleReply(string id, long code, string data, Action<Message> callback)
    {
        if (LogMessages)
        {
            LogMessage('>', $"{code}: {data}");
        }

        // Only status 200 counts as data. A 201, or the 0 given without a status, becomes a
        // GQL_EXCEPTION message.
        if (code == (int)HttpStatusCode.OK)
        {
            Deliver(() => callback(new Message(id, MessageType.GQL_DATA, JsonText.ReadObject(data))));
            return;
        }

        var error = $"Http returend {code}";
        LogException(new HttpRequestException(error));
        Deliver(() => callback(new Message(id, MessageType.GQL_EXCEPTION, new GraphQLError(code, error))));
    }
}
