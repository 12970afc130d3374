namespace Skeinwire;

public delegate void WebSocketMessage(string message);

/// <summary>A connection that carries text. Its events are raised on its own threads.</summary>
public interface IWebSocket : IDisposable
{
    /// <summary>Raised once for each <see cref="Open"/>, also when the connection never opened.</summary>
    event Action? CloseEvent;

    event Action? OpenEvent;

    /// <summary>Raised for each incoming message that is one JSON text, and for each line of any other.</summary>
    event WebSocketMessage? MessageEvent;

    /// <summary>Raised for each outgoing message, just before it is sent.</summary>
    event WebSocketMessage? MessageWrite;

    bool Connected { get; }

    /// <summary>Says where the next <see cref="Open"/> connects.</summary>
    void Init(string url, IReadOnlyList<Header>? headers, string? subprotocol);

    void Open();

    void Close();

    /// <summary>Whether the message was sent; nothing when there is no open connection to send it on.</summary>
    Task<bool>? WriteAsync(string message);
}
