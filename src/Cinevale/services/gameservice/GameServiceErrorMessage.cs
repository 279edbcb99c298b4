using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>A backend failure as one record: the game's result code, the server's error code and its text.</summary>
public sealed class GameServiceErrorMessage
{
    public GameServiceErrorMessage() { }

    public GameServiceErrorMessage(PFCode code, int errorCode, string message)
    {
        this.code = code;
        this.errorCode = errorCode;
        this.message = message;
    }

    public PFCode code { get; set; }

    public int errorCode { get; set; } = ParseErrorCode.OtherCause;

    public string message { get; set; } = "";
}
