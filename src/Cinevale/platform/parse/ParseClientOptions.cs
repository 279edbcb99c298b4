using System.Net.NetworkInformation;
using Cinevale.Engine;

namespace Cinevale.Platform.Parse;

/// <summary>How the client talks: its HTTP handler, time limit, log and network probe.</summary>
public sealed record ParseClientOptions
{
    public static readonly TimeSpan DefaultRequestTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The handler of the HTTP client; the client does not dispose it.</summary>
    public HttpMessageHandler? Handler { get; init; }

    public TimeSpan RequestTimeout { get; init; } = DefaultRequestTimeout;

    public Log? Log { get; init; }

    /// <summary>Whether the machine has any network at all; asked only for remote servers.</summary>
    public Func<bool> NetworkAvailable { get; init; } = NetworkInterface.GetIsNetworkAvailable;
}
