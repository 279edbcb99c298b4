using System.Security.Cryptography;
using System.Text;

namespace Cinevale.Platform.GameService;

/// <summary>
/// The secret that names a game-service account: 128 random bits written as 32 hexadecimal digits. The account's
/// public id is the code's SHA-256, so the id can be shown and stored while the code proves the account.
/// </summary>
public static class AccountCode
{
    public const int Digits = 32;

    /// <summary>Digits per group when the code is shown to the player.</summary>
    public const int GroupSize = 4;

    public static string New() =>
        Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Digits / 2));

    public static string IdOf(string code) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(code)));

    /// <summary>The code as typed or pasted (any case, spaces and dashes allowed), or null when it is not a code.</summary>
    public static string? Normalise(string? typed)
    {
        if (typed is null)
            return null;
        var digits = new StringBuilder(Digits);
        foreach (var c in typed)
        {
            if (c is ' ' or '-' or '\t' or '\r' or '\n')
                continue;
            if (!char.IsAsciiHexDigit(c) || digits.Length == Digits)
                return null;
            digits.Append(char.ToLowerInvariant(c));
        }
        return digits.Length == Digits ? digits.ToString() : null;
    }

    /// <summary>The code in groups, easier to copy by hand: "1a2b-3c4d-...".</summary>
    public static string Grouped(string code) =>
        string.Join(
            '-',
            Enumerable
                .Range(0, code.Length / GroupSize)
                .Select(i => code.Substring(i * GroupSize, GroupSize))
        );
}
