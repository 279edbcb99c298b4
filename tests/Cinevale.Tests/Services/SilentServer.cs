/*
 * Plays a backend that accepts connections and then says nothing, for tests of a client's time
 * limits. Accept runs from the constructor until Dispose and keeps each connection open; Settings
 * gives the address to call.
 */
using System.Net;
using System.Net.Sockets;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Services;

/// <summary>A server on loopback that takes every connection and never answers.</summary>
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Holding the clients keeps their connections open. A dropped one could be finalised, and the
    /// caller would see a closed connection instead of silence.
    /// </summary>
    private readonly List<TcpClient> held = [];
    private readonly CancellationTokenSource stop = new();

    public SilentServer()
    {
        listener.Start();
        _ = Accept();
    }

    public ParseServerSettings Settings =>
        new()
        {
            Name = "silent",
            Server = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/parse",
            AppId = "app",
            DotNetKey = "key",
        };

    private async Task Accept()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Accept may continue on a pool thread while Dispose walks the list on the test's
                // thread, so both take this lock.
                lock (held)
                    held.Add(client);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
        catch (SocketException) { }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            foreach (var client in held)
                client.Dispose();
    }
}
