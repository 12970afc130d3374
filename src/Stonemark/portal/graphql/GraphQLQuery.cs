using System.Globalization;
using System.Text.Json.Nodes;

namespace Skeinwire;

/// <summary>Starts and stops one query on a transport, and publishes each of its results on the main thread.</summary>
public sealed class GraphQLQuery : Component
{
    /// <summary>When not set, the nearest on this object or above it.</summary>
    public GraphQL? GraphQL;

    /// <summary>When not set, the nearest on this object or above it.</summary>
    public GraphQLThread? MainThread;

    public string Description = "";
    public string QueryId = "";
    public string Query = "";
    public string VariablesAsJson = "";
    public IReadOnlyList<GraphQLQueryBaseVar?> VariableObjects = [];

    /// <summary>Mirrors each result's data as scene objects below this one.</summary>
    public bool CreateResultObjects;

    /// <summary>The last index of an array that is mirrored, counting from 0.</summary>
    public int ArrayLimitForResult = 30;

    /// <summary>Asks for one start, even of a query that is running.</summary>
    public bool ExecuteQuery;

    /// <summary>Whether the query should be running.</summary>
    public bool StartStopQuery;

    private bool queryStarted;

    public delegate void GraphQLResultEvent(GraphQLResult result);

    public event GraphQLResultEvent? ResultEvent;

    public GraphQLResult? Result { get; private set; }

    public string Exception { get; private set; } = "";

    public string Timestamp { get; private set; } = "";

    public string DataId { get; private set; } = "";

    public string Data { get; private set; } = "";

    public string Errors { get; private set; } = "";

    /// <summary>Makes this the subscription to one portal user's quests.</summary>
    public void Init(string lwUserId) => Query = $$"""
        subscription MySubscription {
          subscribe(lwuid: "{{lwUserId.Replace(@"\", @"\\").Replace("\"", "\\\"")}}") {
            data
            lwuid
          }
        }
        """;

    protected override void OnStarted()
    {
        GraphQL ??= SceneObject.FindAbove<GraphQL>();
        QueryId = QueryId.Length > 0 ? QueryId : GraphQL.NewQueryId();
        MainThread ??= GraphQLThread.FindFor(this);
    }

    protected override void OnFrame()
    {
        if (GraphQL is not { } transport || !transport.IsReady())
        {
            return;
        }

        if (ExecuteQuery || (StartStopQuery && !queryStarted))
        {
            ExecuteQuery = false;
            StartStopQuery = queryStarted = true;

            // A start that found the connection already gone is not kept by the transport, so it is made again once the
            // transport is ready.
            if (ExecuteStartQuery(transport) is { IsCompleted: true, Result: false } && !transport.IsReady())
            {
                queryStarted = false;
            }
        }
        else if (!StartStopQuery && queryStarted)
        {
            queryStarted = false;
            ExecuteStopQuery(transport);
        }
    }

    private static SceneObject ChildNamed(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        var created = new SceneObject(name);
        created.SetParent(parent);
        return created;
    }

    private Task<bool>? ExecuteStartQuery(GraphQL transport)
    {
        Exception = Timestamp = DataId = Data = Errors = "";
        try
        {
            var variables = VariablesAsJson.Length > 0 ? JsonText.ReadObject(VariablesAsJson) : [];
            foreach (var variable in VariableObjects.OfType<GraphQLQueryBaseVar>())
            {
                variables[variable.Name] = variable.AsJsonValue();
            }

            VariablesAsJson = variables.Indented();
            return transport.StartQuery(QueryId, GraphQL.CreateQueryPayload(Query, variables), OnMessage);
        }
        catch (Exception exception)
        {
            Exception = exception.Message;
            Timestamp = GraphQL.TimeNow;
            Log.Exception(exception);
            return null;
        }
    }

    private void ExecuteStopQuery(GraphQL transport)
    {
        if (QueryId.Length > 0)
        {
            transport.StopQuery(QueryId);
        }
    }

    /// <summary>Runs on the transport's worker.</summary>
    private void OnMessage(Message message)
    {
        if (message.Type == MessageType.GQL_DATA)
        {
            MainThread?.Invoke(() => Publish(message.Id, message.Result));
        }
    }

    private void Publish(string id, GraphQLResult result)
    {
        Result = result;
        Timestamp = GraphQL.TimeNow;
        DataId = id;
        Data = result.Data.Indented();
        Errors = result.Errors is { Count: > 0 } ? result.Errors.Indented() : "";
        ResultEvent?.Invoke(result);
        if (CreateResultObjects && result.Data is not null)
        {
            Mirror(result.Data, SceneObject);
        }
    }

    private void Mirror(JsonNode? value, SceneObject target)
    {
        switch (value)
        {
            case JsonObject members:
                foreach (var (key, member) in members)
                {
                    Mirror(member, ChildNamed(target, key));
                }

                break;
            case JsonArray elements:
                for (var i = 0; i < elements.Count && i <= ArrayLimitForResult; i++)
                {
                    Mirror(elements[i], ChildNamed(target, (i + 1).ToString(CultureInfo.InvariantCulture)));
                }

                break;
            default:
                (target.Find<GraphQLQueryTextVar>() ?? target.Add(new GraphQLQueryTextVar())).SetValue(value.Text());
                break;
        }
    }
}
