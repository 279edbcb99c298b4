namespace Cinevale.Platform.Parse;

/// <summary>A refusal of the server or a failure to reach it, with the protocol's error code.</summary>
public sealed class ParseException(int code, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public int Code { get; } = code;
}
