using System.Text.RegularExpressions;

namespace Cinevale.Platform.Parse;

/// <summary>
/// Hides credentials in texts bound for a log: every secret the client has handled (keys,
/// session tokens, auth codes) and anything shaped like a session token.
/// </summary>
public sealed partial class SecretMask
{
    public const string Hidden = "***";
    private const int ShortestSecret = 4; // shorter texts would mask ordinary words

    private readonly HashSet<string> secrets = [];
    private readonly Lock gate = new();

    public void Add(string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < ShortestSecret)
            return;
        lock (gate)
            secrets.Add(secret);
    }

    public string Mask(string text)
    {
        lock (gate)
        {
            foreach (var secret in secrets)
                text = text.Replace(secret, Hidden, StringComparison.Ordinal);
        }
        return SessionTokenShape().Replace(text, Hidden);
    }

    [GeneratedRegex(@"r:[0-9a-fA-F]{16,}")]
    private static partial Regex SessionTokenShape();
}
