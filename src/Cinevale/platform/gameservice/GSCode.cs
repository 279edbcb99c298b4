/*
 * Numbered outcomes of game-service operations; SUCCESS is 0, so an unset value of this type reads
 * as success.
 */
namespace Cinevale.Platform.GameService;

/// <summary>Result of a game-service operation.</summary>
public enum GSCode
{
    SUCCESS = 0,
    FAIL = 1,
    NOT_LOGINED = 2,
    LOGGING_IN = 3,
    EXCEED_LOGIN_LIMIT = 4,
    ALREADY_REPORTED = 5,
    BAD_INPUT = 6,
    TIME_OUT = 7,
    ENCRYPTION_ERROR = 8,
    NOT_SUPPORTED = 9,
    ICLOUD_DISABLED = 10,
    AUTH_DISABLED = 11,
    UNKNOWN = 999,
}
