/*
 * Plays a backend whose replies arrive promptly but cannot be parsed, for tests of how a client
 * takes a broken body. The constructor starts listening and sets off the Serve loop, which handles
 * one connection at a time until Dispose. Settings gives a client the address to call.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Services;

/// <summary>A server on loopback that answers every request at once with a body that is not JSON.</summary>
internal sealed class RubbishServer : IDisposable
{
    /// <summary>
    /// The length has to match the body, and "&lt;html&gt;oops!" is 11 bytes. The status and
    /// content type promise JSON, so the client finds the trouble only when it parses.
    /// </summary>
    private static readonly byte[] Reply = Encoding.ASCII.GetBytes(
        "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 11\r\nConnection: close\r\n\r\n<html>oops!"
    );

    /// <summary>
    /// Port 0 lets the system choose a free port. Settings reads the chosen one back, which works
    /// because the constructor has already started the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public RubbishServer()
    {
        listener.Start();
        _ = Serve();
    }

    public ParseServerSettings Settings =>
        new()
        {
            Name = "rubbish",
            Server = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/parse",
            AppId = "app",
            DotNetKey = "key",
        };

    private async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                // Disposed at the end of each round, which closes the connection as the reply's
                // header announces.
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                var stream = client.GetStream();
                var buffer = new byte[8192];
                // Reads what the request sends at once; the answer does not depend on it.
                _ = await stream.ReadAsync(buffer, stop.Token);
                await stream.WriteAsync(Reply, stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
        catch (SocketException) { }
        catch (IOException) { }
    }

    public void Dispose()
    {
        // Cancelling ends the pending accept or read, and Serve swallows the exceptions that this
        // and the closed listener raise.
        stop.Cancel();
        listener.Stop();
    }
}
