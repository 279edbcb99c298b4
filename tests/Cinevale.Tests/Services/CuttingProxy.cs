/*
 * Relays raw bytes between loopback clients and the target server. Accept runs from the
 * constructor until Dispose and starts a Relay for each connection; Relay opens the upstream
 * socket and runs one Pump in each direction. The client-to-server pump looks for user saves and
 * ends instead of forwarding one, which closes both sockets. The cut count and the switch are
 * shared between the test and the relay tasks, hence the Interlocked and volatile access.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Services;

/// <summary>
/// A loopback relay to a real server that, while <see cref="CutUploads"/> is set, dies in the middle of every user
/// save: it takes the request's first bytes and drops the connection without passing them on.
/// </summary>
internal sealed class CuttingProxy : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Settings reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ParseServerSettings target;
    private readonly Uri server;
    private int cut;

    public CuttingProxy(ParseServerSettings target)
    {
        this.target = target;
        server = new Uri(target.Server);
        listener.Start();
        // The loop is left running unawaited. It needs the listener started, or the first accept
        // would throw.
        _ = Accept();
    }

    /// <summary>
    /// Read for each chunk, so a change also reaches connections that are already open.
    /// </summary>
    public volatile bool CutUploads;

    /// <summary>Saves that died on the way.</summary>
    public int Cut => Volatile.Read(ref cut);

    /// <summary>
    /// The server's path is kept, so requests arrive with the prefix that IsUserSave compares.
    /// </summary>
    public ParseServerSettings Settings =>
        target with
        {
            Server =
                $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{server.AbsolutePath}",
        };

    private async Task Accept()
    {
        try
        {
            while (!stop.IsCancellationRequested)
                _ = Relay(await listener.AcceptTcpClientAsync(stop.Token));
        }
        catch (Exception ex)
            when (ex is OperationCanceledException or ObjectDisposedException or SocketException)
        { }
    }

    private async Task Relay(TcpClient client)
    {
        using (client)
        using (var upstream = new TcpClient())
        {
            try
            {
                await upstream.ConnectAsync(server.Host, server.Port, stop.Token);
                var toServer = Pump(client.GetStream(), upstream.GetStream(), inspect: true);
                var toClient = Pump(upstream.GetStream(), client.GetStream(), inspect: false);
                // Whichever direction ends first closes both sockets through the usings. WhenAny
                // does not rethrow a pump's failure, so the catch serves the connect.
                await Task.WhenAny(toServer, toClient);
            }
            catch (Exception ex)
                when (ex is IOException or SocketException or OperationCanceledException) { }
        }
    }

    private async Task Pump(NetworkStream from, NetworkStream to, bool inspect)
    {
        var buffer = new byte[16384];
        while (true)
        {
            var read = await from.ReadAsync(buffer, stop.Token);
            if (read == 0)
                return;
            // The test comes before the write, so the server sees nothing of the chunk that holds
            // the start of the save.
            if (inspect && CutUploads && IsUserSave(buffer, read))
            {
                Interlocked.Increment(ref cut);
                return;
            }
            await to.WriteAsync(buffer.AsMemory(0, read), stop.Token);
        }
    }

    private bool IsUserSave(byte[] buffer, int read)
    {
        // The request line opens the chunk, so its first 200 bytes are enough: with the path
        // "/parse" the match is "PUT /parse/users/".
        var head = Encoding.ASCII.GetString(buffer, 0, Math.Min(read, 200));
        return head.StartsWith("PUT " + server.AbsolutePath + "/users/", StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // Cancelling ends the pending accept and the pumps; the listener is stopped after that.
        stop.Cancel();
        listener.Stop();
    }
}
