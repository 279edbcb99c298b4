namespace Cinevale.Platform.Parse;

/// <summary>
/// Checks a server address. Plain http is only allowed to this machine: anywhere else the
/// session token and the save would travel in the clear.
/// </summary>
public static class ParseServerAddress
{
    /// <summary>The address as a base URI without a trailing slash; throws when it is not allowed.</summary>
    public static Uri Parse(string server)
    {
        if (!Uri.TryCreate(server.Trim(), UriKind.Absolute, out var uri))
            throw new ArgumentException(
                "The backend address is not an absolute URL.",
                nameof(server)
            );
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            throw new ArgumentException("The backend address must use https.", nameof(server));
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            throw new ArgumentException(
                "The backend address must use https unless the server runs on this machine.",
                nameof(server)
            );
        var text = uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        return new Uri(text, UriKind.Absolute);
    }
}
