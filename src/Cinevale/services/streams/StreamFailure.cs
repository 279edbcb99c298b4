using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>The failure of a service stream: its message is the name of the code that refused it.</summary>
public sealed class StreamFailure(string message) : Exception(message)
{
    /// <summary>The protocol's name of a backend error code, or its number when it has none.</summary>
    public static string NameOf(int code) =>
        typeof(ParseErrorCode)
            .GetFields()
            .FirstOrDefault(f =>
                f.IsLiteral && f.GetRawConstantValue() is int value && value == code
            )
            ?.Name
        ?? code.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
