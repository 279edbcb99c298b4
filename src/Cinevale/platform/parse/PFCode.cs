namespace Cinevale.Platform.Parse;

/// <summary>
/// The game's own result of a backend operation. Negative values are the client's verdicts; the
/// merge statuses (-16 to -22) are passed through from the account functions of the server.
/// </summary>
public enum PFCode
{
    SUCCESS = 0,
    NO_CONNECTION = -1,
    USER_ALREADY_LOGIN = -2,
    USER_NO_LOGIN = -7,
    USER_DATA_NOT_AUTHENTICATED = -8,
    MISSING_CREDENTIAL = -10,
    USER_ALREADY_CREATED = -11,
    USER_ALREADY_LINKED = -13,
    USER_NOT_LINKED = -14,
    LOGIN_CREDENTIAL_USED = -15,
    TRY_CATCH_ERROR = -5,
    CLOUDFUNC_ERROR = -6,
    PF_ERRORCODE = -3,
    PF_CANCELLED = -4,
    PF_NO_EXCEPTION = -9,
    FACEBOOK_DETECTED = -16,
    GPGAMES_DETECTED = -17,
    GCENTER_DETECTED = -18,
    FB_NOT_FOUND = -19,
    USER_NOT_FOUND = -20,
    SECOND_AUTH_FAIL = -21,
    PRIMARY_UPDATE_FAIL = -22,
    INVALID_ID = -23,
    SAME_AUTHTYPE = -24,
}
