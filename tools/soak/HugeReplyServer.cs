using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tidewake.Tools.Soak;

/// <summary>A server on loopback that answers every request with a reply of a given size: "OK" and then zeros, sent as
/// they are made, with the length told in advance, in chunks, or neither, the end being the connection's close. It counts
/// what it managed to send.</summary>
internal sealed class HugeReplyServer : IDisposable
{
    const int BlockBytes = 64 << 10;

    readonly TcpListener listener_ = new(IPAddress.Loopback, 0);
    readonly long replyBytes_;
    readonly string framing_;
    volatile bool stopped_;
    long sent_;
    int replies_;

    /// <summary>The ways a reply's end is told: its length in advance, a last chunk, or the close of the connection.</summary>
    public static readonly string[] Framings = ["announced", "chunked", "closed"];

    public HugeReplyServer(long replyBytes, string framing)
    {
        if (!Framings.Contains(framing)) throw new ArgumentException("no framing called " + framing, nameof(framing));
        replyBytes_ = replyBytes;
        framing_ = framing;
        listener_.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener_.LocalEndpoint).Port}");
        new Thread(Accept) { IsBackground = true, Name = "huge reply server" }.Start();
    }

    public Uri Address { get; }

    /// <summary>Requests answered, whole or cut off by the reader.</summary>
    public int Replies => Volatile.Read(ref replies_);

    /// <summary>Reply bytes that left this server in all.</summary>
    public long Sent => Interlocked.Read(ref sent_);

    void Accept()
    {
        while (!stopped_)
        {
            TcpClient client;
            try
            {
                client = listener_.AcceptTcpClient();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return;
            }
            new Thread(() => Answer(client)) { IsBackground = true, Name = "huge reply" }.Start();
        }
    }

    void Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                SkipRequestHead(stream);
                Interlocked.Increment(ref replies_);
                string length = framing_ switch
                {
                    "announced" => $"Content-Length: {replyBytes_}\r\n",
                    "chunked" => "Transfer-Encoding: chunked\r\n",
                    _ => "",
                };
                stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\n{length}Connection: close\r\n\r\n"));
                SendBody(stream);
            }
            catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
            {
                // The reader let go of the reply.
            }
        }
    }

    void SendBody(NetworkStream stream)
    {
        bool chunked = framing_ == "chunked";
        byte[] block = new byte[BlockBytes];
        "OK\n"u8.CopyTo(block);
        for (long left = replyBytes_; left > 0 && !stopped_;)
        {
            int size = (int)Math.Min(left, block.Length);
            if (chunked) stream.Write(Encoding.ASCII.GetBytes($"{size:x}\r\n"));
            stream.Write(block, 0, size);
            if (chunked) stream.Write("\r\n"u8);
            block.AsSpan(0, 3).Clear();
            left -= size;
            Interlocked.Add(ref sent_, size);
        }
        if (chunked) stream.Write("0\r\n\r\n"u8);
    }

    /// <summary>Reads the request up to the blank line after its head; a body, short as the game's are, is left unread.</summary>
    static void SkipRequestHead(NetworkStream stream)
    {
        int matched = 0;
        ReadOnlySpan<byte> end = "\r\n\r\n"u8;
        while (matched < end.Length)
        {
            int b = stream.ReadByte();
            if (b < 0) throw new IOException("the request ended early");
            matched = b == end[matched] ? matched + 1 : (b == end[0] ? 1 : 0);
        }
    }

    public void Dispose()
    {
        stopped_ = true;
        listener_.Stop();
    }
}
