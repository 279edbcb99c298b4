/*
 * Passes each HTTP request on to the sockets handler and keeps a count around it, raised before
 * the send and lowered when it ends, which AnyUnderWay reads from any thread.
 */
namespace Cinevale.Playtest;

/// <summary>The network's own HTTP handler, counting the requests under way.</summary>
public sealed class BackendRequests() : DelegatingHandler(new SocketsHttpHandler())
{
    private int underWay;

    public bool AnyUnderWay => Volatile.Read(ref underWay) > 0;

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        Interlocked.Increment(ref underWay);
        try
        {
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            // Runs on failure and cancellation too, so a failed request does not leave the count
            // raised.
            Interlocked.Decrement(ref underWay);
        }
    }
}
