using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Skeinwire;

/// <summary>A WebSocket with a receiving thread for each connection, and one writing thread that keeps sends in order.</summary>
public sealed class WebsocketPlatform : IWebSocket
{
    /// <summary>
    /// A realtime update is a few kilobytes. A message far beyond that is a fault or an attack, and would stall the game
    /// and take its memory while it is gathered, so it is refused before that.
    /// </summary>
    internal const int MaxMessageBytes = 1024 * 1024;

    private const int ReceiveBufferBytes = 1024;

    /// <summary>How long a peer may leave a handshake or a ping unanswered before the connection counts as lost.</summary>
    private static readonly TimeSpan PeerTimeout = TimeSpan.FromSeconds(30);

    public string Url = "ws://localhost:4000/graphql";
    public string? Subprotocol = "graphql-ws";
    public IReadOnlyList<Header>? Headers;

    private readonly BlockingCollection<Action> serialWriterQueue = [];
    private volatile Connection? current;
    private volatile bool connected;
    private Thread? clientReceiveThread;
    private Thread? serialWriterThread;

    public event Action? CloseEvent;

    public event Action? OpenEvent;

    public event WebSocketMessage? MessageEvent;

    public event WebSocketMessage? MessageWrite;

    public bool Connected => connected;

    public void Init(string url, IReadOnlyList<Header>? headers, string? subprotocol) =>
        (Url, Headers, Subprotocol) = (url, headers, subprotocol);

    /// <summary>Returns at once. An earlier connection is closed, and has reported its end before the new one begins.</summary>
    public void Open()
    {
        Close();
        var connection = current = new Connection(Url, Headers ?? [], Subprotocol);
        var earlier = clientReceiveThread;
        serialWriterThread ??= StartThread("WebSocket writer", SerialExecutorThread);
        clientReceiveThread = StartThread("WebSocket receiver", () =>
        {
            earlier?.Join();
            ConnectAndListen(connection);
        });
    }

    /// <summary>Drops the connection, or the attempt to make it, and returns at once.</summary>
    public void Close() => current?.End();

    public Task<bool>? WriteAsync(string message)
    {
        if (current is not { Socket.State: WebSocketState.Open } connection)
        {
            return null;
        }

        var sent = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        ExecuteSerialized(() => sent.SetResult(Attempt(connection, () => Send(connection, message))));
        return sent.Task;
    }

    /// <summary>Returns when both threads have ended.</summary>
    public void Dispose()
    {
        Close();
        clientReceiveThread?.Join();
        serialWriterQueue.CompleteAdding();
        serialWriterThread?.Join();
    }

    private static void LogException(Exception exception) => Log.Exception(exception);

    private static Thread StartThread(string name, Action work)
    {
        // A listener's exception must not escape a thread, where it would end the program.
        var thread = new Thread(() => Guarded.Run(work)) { Name = name, IsBackground = true };
        thread.Start();
        return thread;
    }

    private static bool Attempt(Connection connection, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            // A connection that was closed on purpose fails whatever it was doing, which is no news.
            if (!connection.IsEnding)
            {
                LogException(exception);
            }

            return false;
        }
    }

    private void ConnectAndListen(Connection connection)
    {
        Attempt(connection, () =>
        {
            connection.Connect();
            connected = true;
            OpenEvent?.Invoke();
            while (connection.ReceiveMessage() is { } received)
            {
                using var message = new StreamReader(received, Encoding.UTF8);
                foreach (var text in JsonText.Split(message.ReadToEnd()))
                {
                    MessageEvent?.Invoke(text);
                }
            }
        });

        connected = false;
        connection.Dispose();
        CloseEvent?.Invoke();
    }

    private void ExecuteSerialized(Action send) => serialWriterQueue.Add(send);

    private void SerialExecutorThread()
    {
        foreach (var send in serialWriterQueue.GetConsumingEnumerable())
        {
            send();
        }
    }

    private void Send(Connection connection, string message)
    {
        MessageWrite?.Invoke(message);
        var bytes = Encoding.UTF8.GetBytes(message);
        connection.Socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, connection.Token)
            .GetAwaiter().GetResult();
    }

    /// <summary>One socket with all that belongs to it, so that a connection that is ending never touches the next.</summary>
    private sealed class Connection(string url, IReadOnlyList<Header> headers, string? subprotocol) : IDisposable
    {
        private readonly byte[] buffer = new byte[ReceiveBufferBytes];
        private readonly CancellationTokenSource ending = new();
        private readonly Lock gate = new();
        private bool isDisposed;

        public ClientWebSocket Socket { get; } = new();

        public bool IsEnding => ending.IsCancellationRequested;

        /// <exception cref="ObjectDisposedException">The connection has ended.</exception>
        public CancellationToken Token => ending.Token;

        /// <summary>Safe from any thread, also once the connection has ended.</summary>
        public void End()
        {
            lock (gate)
            {
                if (!isDisposed)
                {
                    ending.Cancel();
                }
            }
        }

        public void Dispose()
        {
            lock (gate)
            {
                ending.Cancel();
                isDisposed = true;
            }

            Socket.Dispose();
            ending.Dispose();
        }

        public void Connect()
        {
            Socket.Options.KeepAliveTimeout = PeerTimeout;
            if (subprotocol is not null)
            {
                Socket.Options.AddSubProtocol(subprotocol);
            }

            foreach (var header in headers)
            {
                Socket.Options.SetRequestHeader(header.Key, header.Value);
            }

            using var network = new HttpMessageInvoker(Platform.Current.Http, disposeHandler: false);
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(ending.Token);
            deadline.CancelAfter(PeerTimeout);
            Socket.ConnectAsync(new Uri(url), network, deadline.Token).GetAwaiter().GetResult();
        }

        /// <summary>
        /// Blocks until a message is whole. Nothing when the server closes the connection, or sends more than a message may
        /// hold; throws when the connection fails.
        /// </summary>
        public MemoryStream? ReceiveMessage()
        {
            var message = new MemoryStream();
            WebSocketReceiveResult read;
            do
            {
                read = Socket.ReceiveAsync(buffer, ending.Token).GetAwaiter().GetResult();
                if (read.MessageType == WebSocketMessageType.Close)
                {
                    // Servers close when they have been idle for long or restart, and the client then connects again.
                    Log.Info($"The server closed the connection: {read.CloseStatus} {read.CloseStatusDescription}".TrimEnd());
                    return null;
                }

                if (message.Length + read.Count > MaxMessageBytes)
                {
                    // Without what it says, which could be anything, and so much of it.
                    Log.Warning($"The server sent a message of over {MaxMessageBytes} bytes, and the connection was dropped.");
                    return null;
                }

                message.Write(buffer, 0, read.Count);
            }
            while (!read.EndOfMessage);

            message.Position = 0;
            return message;
        }
    }
}
