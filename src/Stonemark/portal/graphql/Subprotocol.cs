namespace Skeinwire;

/// <summary>The words in which the two GraphQL subprotocols differ.</summary>
public sealed record Subprotocol(string Name, string Start, string Data, string Stop)
{
    public static Subprotocol GraphqlWs { get; } = new("graphql-ws", Start: "start", Data: "data", Stop: "stop");

    public static Subprotocol GraphqlTransportWs { get; } =
        new("graphql-transport-ws", Start: "subscribe", Data: "next", Stop: "complete");
}
