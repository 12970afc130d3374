namespace Skeinwire;

/// <summary>The words in which the two GraphQL subprotocols differ.</summary>
public sealed record Subprotocol(string GQL_SUBPROTOCOL, string GQL_START, string GQL_DATA, string GQL_STOP)
{
    public static Subprotocol GraphqlWs { get; } = new("graphql-ws", "start", "data", "stop");

    public static Subprotocol GraphqlTransportWs { get; } = new("graphql-transport-ws", "subscribe", "next", "complete");
}
