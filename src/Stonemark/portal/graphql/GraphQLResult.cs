using System.Text.Json.Nodes;

namespace Skeinwire;

public enum MessageType
{
    GQL_DATA,
    GQL_ERROR,
    GQL_COMPLETE,
    GQL_EXCEPTION,
}

/// <summary>What a transport tells a query.</summary>
public sealed record Message(string Id, MessageType Type, GraphQLResult Result)
{
    public Message(string id, MessageType type, JsonNode? value)
        : this(id, type, new GraphQLResult(value))
    {
    }
}

/// <summary>One answer to a query. A part that the answer left out is empty, and a part of the wrong kind is absent.</summary>
public class GraphQLResult
{
    public GraphQLResult(JsonNode? value)
    {
        var members = (value ?? new JsonObject()) as JsonObject ?? throw JsonText.NotAnObject();
        Errors = members.TryGetPropertyValue("errors", out var errors) ? errors as JsonArray : [];
        Data = members.TryGetPropertyValue("data", out var data) ? data as JsonObject : [];
    }

    public JsonArray? Errors { get; }

    public JsonObject? Data { get; }

    /// <summary>The errors if there are any, or else the data, as JSON.</summary>
    public override string ToString() => Errors is { Count: > 0 } ? Errors.Indented() : Data.Indented();
}

/// <summary>The result of a query that got no answer.</summary>
public sealed class GraphQLError(long code, string text)
    : GraphQLResult(new JsonObject { ["errors"] = new JsonArray(new JsonObject { ["Code"] = code, ["Text"] = text }) });
