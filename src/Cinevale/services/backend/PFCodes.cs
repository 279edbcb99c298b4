/*
 * Turns the exception of a failed backend call into a pair: the game's result code and a numeric
 * error code. Backend errors keep their own number; cancellations and other exceptions carry
 * OtherCause.
 */
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>How a failed backend call reads as the game's result code, with the server's own error code.</summary>
public static class PFCodes
{
    /// <summary>
    /// Arms are tried from the top, so the plain ParseException arm must stay below the specific
    /// ones. A Timeout gives NO_CONNECTION with the Timeout number.
    /// </summary>
    public static (PFCode Code, int ErrorCode) From(Exception error) =>
        error switch
        {
            OperationCanceledException => (PFCode.PF_CANCELLED, ParseErrorCode.OtherCause),
            ParseException { Code: ParseErrorCode.ConnectionFailed or ParseErrorCode.Timeout } e =>
                (PFCode.NO_CONNECTION, e.Code),
            ParseException { Code: ParseErrorCode.SessionMissing } e => (
                PFCode.USER_NO_LOGIN,
                e.Code
            ),
            ParseException { Code: ParseErrorCode.AccountAlreadyLinked } e => (
                PFCode.USER_ALREADY_LINKED,
                e.Code
            ),
            ParseException { Code: ParseErrorCode.LinkedIdMissing } e => (
                PFCode.MISSING_CREDENTIAL,
                e.Code
            ),
            ParseException e => (PFCode.PF_ERRORCODE, e.Code),
            _ => (PFCode.TRY_CATCH_ERROR, ParseErrorCode.OtherCause),
        };
}
