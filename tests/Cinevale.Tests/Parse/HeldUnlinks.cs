namespace Cinevale.Tests.Parse;

/// <summary>
/// Holds back every request that unlinks an account, as a busy machine or network might, so that a request sent
/// after it could overtake it.
/// </summary>
internal sealed class HeldUnlinks(TimeSpan hold) : DelegatingHandler(new SocketsHttpHandler())
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        if (
            request.Method == HttpMethod.Put
            && request.Content is { } content
            && (await content.ReadAsStringAsync(cancellationToken)).Contains(":null}")
        )
            await Task.Delay(hold, cancellationToken);
        return await base.SendAsync(request, cancellationToken);
    }
}
