/*
 * A background thread accepts connections and holds them open unanswered, so a request to Address
 * waits until its own time-out or until Dispose closes them.
 */
using System.Net;
using System.Net.Sockets;

namespace Tidewake.Tools.Soak;

/// <summary>A server on loopback that takes every connection and never answers.</summary>
internal sealed class SilentServer : IDisposable
{
    readonly TcpListener listener_ = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Holding the references keeps collected clients from closing their sockets.
    /// </summary>
    readonly List<TcpClient> held_ = [];
    volatile bool stopped_;

    public SilentServer()
    {
        listener_.Start();
        // Port 0 has the system pick a free port, known only after Start.
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener_.LocalEndpoint).Port}");
        new Thread(Hold) { IsBackground = true, Name = "silent server" }.Start();
    }

    public Uri Address { get; }

    void Hold()
    {
        while (!stopped_)
        {
            try
            {
                TcpClient client = listener_.AcceptTcpClient();
                lock (held_) held_.Add(client);
            }
            catch (SocketException) when (stopped_)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
        }
    }

    public void Dispose()
    {
        // Set before Stop, whose broken-off accept then passes the exception filter instead of
        // ending the process unhandled.
        stopped_ = true;
        listener_.Stop();
        lock (held_)
        {
            foreach (TcpClient client in held_) client.Dispose();
        }
    }
}
