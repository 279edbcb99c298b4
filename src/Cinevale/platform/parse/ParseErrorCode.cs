namespace Cinevale.Platform.Parse;

/// <summary>The protocol's numeric error codes that the client produces or reacts to.</summary>
public static class ParseErrorCode
{
    /// <summary>Any failure without a code of its own, and a refusal that carries none (HTTP 403).</summary>
    public const int OtherCause = -1;
    public const int ConnectionFailed = 100;
    public const int ObjectNotFound = 101;
    public const int MissingObjectId = 104;
    public const int InvalidJson = 107;
    public const int Timeout = 124;
    public const int ScriptFailed = 141;
    public const int SessionMissing = 206;
    public const int AccountAlreadyLinked = 208;
    public const int InvalidSessionToken = 209;
    public const int LinkedIdMissing = 250;
    public const int UnsupportedService = 252;
}
