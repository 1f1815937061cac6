using System.IO.Pipelines;
using System.Threading;

namespace Tumblix.Playtest;

/// <summary>
/// A connection's pipes, counting the bytes handed to its socket. A server's own count of what it wrote says
/// nothing once the other side has hung up: the server then takes every write at once and drops it, until it notices.
/// </summary>
internal sealed class CountedTransport(IDuplexPipe inner, Action<int> counted) : IDuplexPipe
{
    public PipeReader Input => inner.Input;

    public PipeWriter Output { get; } = new CountedWriter(inner.Output, counted);

    private sealed class CountedWriter(PipeWriter inner, Action<int> counted) : PipeWriter
    {
        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;

        public override void Advance(int bytes)
        {
            counted(bytes);
            inner.Advance(bytes);
        }

        public override Memory<byte> GetMemory(int sizeHint = 0) => inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => inner.GetSpan(sizeHint);

        public override ValueTask<FlushResult> FlushAsync(CancellationToken token = default) => inner.FlushAsync(token);

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);
    }
}
