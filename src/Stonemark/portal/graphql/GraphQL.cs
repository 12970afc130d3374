using System.Globalization;
using System.Text.Json.Nodes;

namespace Skeinwire;

/// <summary>An extra header of a request or a handshake.</summary>
public sealed record Header(string Key, string Value);

/// <summary>Runs GraphQL queries. Each task says whether its message was sent; there is none without a connection.</summary>
public interface IGraphQL
{
    bool IsReady();

    Task<bool>? StartQuery(string id, JsonNode payload, Action<Message> callback);

    Task<bool>? StopQuery(string id);

    Task<bool>? ExecuteQuery(string query, JsonObject? variables, Action<Message> callback);

    Task<bool>? ExecuteQuery(string id, string query, JsonObject? variables, Action<Message> callback);

    Task<bool>? ExecuteQuery(out string id, string query, JsonObject? variables, Action<Message> callback);
}

/// <summary>What the transports share.</summary>
public abstract class GraphQL : Component, IGraphQL
{
    public bool LogMessages;
    public bool LogExceptions = true;

    /// <summary>Callbacks run on a pool worker, and not on the thread that received their message.</summary>
    public bool UseThreadPool;

    public IReadOnlyList<Header> Headers = [];

    /// <summary>Tells this transport's messages apart in the log.</summary>
    public new string Name = "";

    /// <summary>The message of the last exception logged.</summary>
    public string Exception { get; private set; } = "";

    public string Timestamp { get; private set; } = "";

    internal static string TimeNow => Clock.Now.ToString(CultureInfo.CurrentCulture);

    public static JsonObject CreateQueryPayload(string query, JsonObject? variables) =>
        new() { ["query"] = query, ["variables"] = variables?.DeepClone() };

    public abstract bool IsReady();

    public abstract Task<bool>? StartQuery(string id, JsonNode payload, Action<Message> callback);

    public abstract Task<bool>? StopQuery(string id);

    public Task<bool>? ExecuteQuery(string query, JsonObject? variables, Action<Message> callback) =>
        ExecuteQuery(out _, query, variables, callback);

    public Task<bool>? ExecuteQuery(string id, string query, JsonObject? variables, Action<Message> callback) =>
        StartQuery(id, CreateQueryPayload(query, variables), callback);

    public Task<bool>? ExecuteQuery(out string id, string query, JsonObject? variables, Action<Message> callback) =>
        ExecuteQuery(id = NewQueryId(), query, variables, callback);

    /// <summary>Safe to call from any thread.</summary>
    public void LogException(Exception exception)
    {
        Exception = exception.Message;
        Timestamp = TimeNow;
        if (LogExceptions)
        {
            Log.Exception(exception);
        }
    }

    internal static string NewQueryId() => Guid.NewGuid().ToString();

    private protected void LogMessage(char direction, string text) => Log.Info($"Message: {Name} {direction} {text}");

    /// <summary>Runs a query's callback on the thread that was chosen for it, logging what it throws.</summary>
    private protected void Deliver(Action delivery)
    {
        if (UseThreadPool)
        {
            Task.Run(() => Attempt(delivery));
        }
        else
        {
            Attempt(delivery);
        }
    }

    private protected void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            LogException(exception);
        }
    }
}

/// <summary>A failure of the GraphQL client itself.</summary>
public sealed class GraphQLException : Exception
{
    public GraphQLException()
    {
    }

    public GraphQLException(string message)
        : base(message)
    {
    }

    public GraphQLException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
