using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Stonemark.LocalServices;

/// <summary>Lets a request that is answered in process become a WebSocket, over a pair of pipes.</summary>
internal sealed class InProcessUpgrade(HttpContext context) : IHttpUpgradeFeature
{
    private readonly TaskCompletionSource<HttpResponseMessage> accepted = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool IsUpgradableRequest => context.Request.Headers.Upgrade.Count > 0;

    /// <summary>The reply that switches protocols. The site's handler goes on running after it.</summary>
    public Task<HttpResponseMessage> Accepted => accepted.Task;

    public Task<Stream> UpgradeAsync()
    {
        var (toServer, toClient) = (new Pipe(), new Pipe());
        var clientEnd = new Connection(new PipeEnd(toClient, toServer));
        var reply = new HttpResponseMessage(HttpStatusCode.SwitchingProtocols) { Content = clientEnd };
        foreach (var (name, value) in context.Response.Headers)
        {
            reply.Headers.TryAddWithoutValidation(name, value.ToString());
        }

        // The client's token only covers the handshake; from here on, closing a pipe ends the connection.
        context.RequestAborted = CancellationToken.None;
        accepted.SetResult(reply);
        return Task.FromResult<Stream>(new PipeEnd(toServer, toClient));
    }

    /// <summary>Hands out its stream as it is; the stock content would make it read-only.</summary>
    private sealed class Connection(Stream stream) : StreamContent(stream)
    {
        private readonly Stream stream = stream;

        protected override Stream CreateContentReadStream(CancellationToken cancellationToken) => stream;
    }

    private sealed class PipeEnd(Pipe incoming, Pipe outgoing) : Stream
    {
        private readonly Stream input = incoming.Reader.AsStream();
        private readonly Stream output = outgoing.Writer.AsStream();
        private readonly CancellationTokenSource closed = new();

        public override bool CanRead => true;

        public override bool CanWrite => true;

        public override bool CanSeek => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        // A WebSocket gives up a read by disposing of its stream, so that is what the read must watch for.
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            input.ReadAsync(buffer, closed.Token);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
            output.WriteAsync(buffer, closed.Token);

        public override int Read(byte[] buffer, int offset, int count) => input.Read(buffer, offset, count);

        public override void Write(byte[] buffer, int offset, int count) => output.Write(buffer, offset, count);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Flush()
        {
        }

        protected override void Dispose(bool disposing)
        {
            closed.Cancel();
            output.Dispose();
            base.Dispose(disposing);
        }
    }
}
