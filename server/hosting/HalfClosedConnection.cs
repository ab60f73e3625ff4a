using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Tidewake.Server;

/// <summary>A connection whose far end may stop sending and still wait for its answer. The web host takes the end of
/// the incoming stream for the end of the connection, and one met inside a request's body for a reason to drop the
/// connection unanswered; this view of the connection keeps both to itself. While <see cref="ReadingABody"/> holds, the
/// end of the stream comes to the reader of the body as a <see cref="BodyCutOffException"/>, so that a body cut short is
/// answered as malformed; elsewhere the end of the stream is read as it is, and the connection closes once the answer is
/// out. A far end that goes away for good still ends the connection, through the failed write of the answer.</summary>
internal sealed class HalfClosedConnection : ConnectionContext
{
    readonly ConnectionContext inner_;
    IDuplexPipe transport_;

    public HalfClosedConnection(ConnectionContext inner)
    {
        inner_ = inner;
        transport_ = new Pipe(new Incoming(this, inner.Transport.Input), inner.Transport.Output);
        inner.Features.Set(this);
    }

    /// <summary>Set by the reader of a request's body while it reads.</summary>
    public bool ReadingABody { get; set; }

    public override string ConnectionId
    {
        get => inner_.ConnectionId;
        set => inner_.ConnectionId = value;
    }

    public override IFeatureCollection Features => inner_.Features;

    public override IDictionary<object, object?> Items
    {
        get => inner_.Items;
        set => inner_.Items = value;
    }

    public override IDuplexPipe Transport
    {
        get => transport_;
        // A layer above this one (an encryption, say) reads through it and puts its own stream in its place.
        set => transport_ = value;
    }

    public override EndPoint? LocalEndPoint
    {
        get => inner_.LocalEndPoint;
        set => inner_.LocalEndPoint = value;
    }

    public override EndPoint? RemoteEndPoint
    {
        get => inner_.RemoteEndPoint;
        set => inner_.RemoteEndPoint = value;
    }

    /// <summary>Never cancelled: the end of what the far end sends is met by reading, not by this signal.</summary>
    public override CancellationToken ConnectionClosed
    {
        get => CancellationToken.None;
        set { }
    }

    public override void Abort(ConnectionAbortedException abortReason) => inner_.Abort(abortReason);

    public override ValueTask DisposeAsync() => inner_.DisposeAsync();

    sealed record Pipe(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    /// <summary>The incoming stream, its end held back from the reader of a body.</summary>
    sealed class Incoming(HalfClosedConnection connection, PipeReader inner) : PipeReader
    {
        // The last bytes handed out with the end held back, and whether their reader looked at all of them and took
        // none: it waits for more (the rest of a chunk's size line, say), and after the end no more can come.
        ReadOnlySequence<byte> heldBack_;
        bool endHeldBack_;
        bool waitsForMore_;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
            Held(await inner.ReadAsync(cancellationToken).ConfigureAwait(false));

        public override bool TryRead(out ReadResult result)
        {
            if (!inner.TryRead(out result)) return false;
            result = Held(result);
            return true;
        }

        ReadResult Held(ReadResult result)
        {
            if (!result.IsCompleted || result.IsCanceled || !connection.ReadingABody) return result;
            // What came before the end is read first; the end itself then cuts the body short, as does a reader that
            // asks again for more than what is left.
            if (result.Buffer.IsEmpty || (endHeldBack_ && waitsForMore_)) throw new BodyCutOffException();
            endHeldBack_ = true;
            waitsForMore_ = false;
            heldBack_ = result.Buffer;
            return new ReadResult(result.Buffer, isCanceled: false, isCompleted: false);
        }

        public override void AdvanceTo(SequencePosition consumed)
        {
            waitsForMore_ = false;
            inner.AdvanceTo(consumed);
        }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            waitsForMore_ = endHeldBack_ && examined.Equals(heldBack_.End) && consumed.Equals(heldBack_.Start);
            inner.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);
    }
}

/// <summary>The far end stopped sending inside a request's body.</summary>
internal sealed class BodyCutOffException() : IOException("The request's body ends before its stated length.");
