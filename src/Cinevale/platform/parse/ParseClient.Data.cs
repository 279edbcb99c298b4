using System.Globalization;
using System.Text.Json.Nodes;

namespace Cinevale.Platform.Parse;

public sealed partial class ParseClient
{
    /// <summary>
    /// Sends the signed-in user's changed fields. The changes are taken when the call is made, so
    /// a fetch queued before cannot wipe them; saves and fetches run one at a time in order.
    /// </summary>
    public Task SaveUserAsync(CancellationToken cancellationToken = default)
    {
        var user = RequireUser();
        var changes = user.TakeChanges();
        return userQueue.Enqueue(
            async () =>
            {
                if (changes.Count == 0)
                    return true;
                try
                {
                    await SendAsync(
                            new ParseRequest(
                                HttpMethod.Put,
                                UserPath(user),
                                changes,
                                user.SessionToken
                            ),
                            cancellationToken
                        )
                        .ConfigureAwait(false);
                    user.ConfirmChanges(changes);
                    return true;
                }
                catch
                {
                    user.RestoreChanges(changes);
                    throw;
                }
            },
            cancellationToken
        );
    }

    /// <summary>Replaces the signed-in user's fields with the server's copy.</summary>
    public Task FetchUserAsync(CancellationToken cancellationToken = default)
    {
        var user = RequireUser();
        return userQueue.Enqueue(
            async () =>
            {
                var reply = await SendAsync(
                        new ParseRequest(
                            HttpMethod.Get,
                            UserPath(user),
                            SessionToken: user.SessionToken
                        ),
                        cancellationToken
                    )
                    .ConfigureAwait(false);
                if (reply is not JsonObject fields)
                    throw new ParseException(
                        ParseErrorCode.InvalidJson,
                        "The server's user answer is not an object."
                    );
                user.ReplaceFields(fields);
                Persist();
                return true;
            },
            cancellationToken
        );
    }

    /// <summary>
    /// Fetches any user by object id with the current session: another user's private fields
    /// do not come back.
    /// </summary>
    public async Task<JsonObject> FetchUserByIdAsync(
        string objectId,
        CancellationToken cancellationToken = default
    )
    {
        var reply = await SendAsync(
                new ParseRequest(
                    HttpMethod.Get,
                    "/users/" + Uri.EscapeDataString(objectId),
                    SessionToken: CurrentUser?.SessionToken
                ),
                cancellationToken
            )
            .ConfigureAwait(false);
        return reply as JsonObject
            ?? throw new ParseException(
                ParseErrorCode.InvalidJson,
                "The server's user answer is not an object."
            );
    }

    /// <summary>The number of users matching a query condition.</summary>
    public async Task<int> CountUsersAsync(
        JsonObject where,
        CancellationToken cancellationToken = default
    )
    {
        var path =
            "/users?where=" + Uri.EscapeDataString(where.ToJsonString()) + "&count=1&limit=0";
        var reply = await SendAsync(
                new ParseRequest(HttpMethod.Get, path, SessionToken: CurrentUser?.SessionToken),
                cancellationToken
            )
            .ConfigureAwait(false);
        return reply?["count"] is JsonValue count && count.TryGetValue<int>(out var number)
            ? number
            : throw new ParseException(
                ParseErrorCode.InvalidJson,
                "The server's count answer has no count."
            );
    }

    /// <summary>Fetches the remote configuration; it then also stays in <see cref="CurrentConfig"/>.</summary>
    public async Task<ParseConfig> FetchConfigAsync(CancellationToken cancellationToken = default)
    {
        // The configuration is the same for every player, so it is asked without the session: a session the
        // server no longer accepts must not hide it, and with it the version gate.
        var reply = await SendAsync(new ParseRequest(HttpMethod.Get, "/config"), cancellationToken)
            .ConfigureAwait(false);
        if (reply?["params"] is not JsonObject parameters)
            throw new ParseException(
                ParseErrorCode.InvalidJson,
                "The server's configuration has no parameters."
            );
        var config = new ParseConfig((JsonObject)parameters.DeepClone());
        CurrentConfig = config;
        return config;
    }

    /// <summary>Runs a cloud function and gives its result; an unknown name is refused with 141.</summary>
    public async Task<JsonNode?> CallFunctionAsync(
        string name,
        JsonObject? parameters = null,
        CancellationToken cancellationToken = default
    )
    {
        var reply = await SendAsync(
                new ParseRequest(
                    HttpMethod.Post,
                    "/functions/" + Uri.EscapeDataString(name),
                    parameters?.DeepClone() ?? new JsonObject(),
                    CurrentUser?.SessionToken
                ),
                cancellationToken
            )
            .ConfigureAwait(false);
        if (reply is not JsonObject obj || !obj.ContainsKey("result"))
            throw new ParseException(
                ParseErrorCode.InvalidJson,
                "The function's answer has no result."
            );
        var result = obj["result"]?.DeepClone();
        if (result is JsonObject map)
        {
            if (map["sessionToken"] is { } token)
                mask.Add(JsonText.Of(token));
            // A merge hands its session over inside its message, as JSON text.
            if (SessionInside(map["message"]) is { } handed)
                mask.Add(handed);
        }
        return result;
    }

    private static string? SessionInside(JsonNode? message)
    {
        if (
            message is not JsonValue value
            || !value.TryGetValue<string>(out var text)
            || !text.StartsWith('{')
        )
            return null;
        try
        {
            return JsonNode.Parse(text) is JsonObject inner && inner["sessionToken"] is { } token
                ? JsonText.Of(token)
                : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The server's clock from "getServerTime". Only a UTC date in ISO-8601 counts: anything else
    /// is a failure, so that a caller falls back to the device's clock.
    /// </summary>
    public async Task<DateTime> GetServerTimeAsync(CancellationToken cancellationToken = default)
    {
        var result = await CallFunctionAsync("getServerTime", null, cancellationToken)
            .ConfigureAwait(false);
        return ParseServerTime(JsonText.Of(result))
            ?? throw new ParseException(
                ParseErrorCode.InvalidJson,
                "The server time is not a date."
            );
    }

    /// <summary>Reads an ISO-8601 UTC time ("...Z"); null for anything else.</summary>
    public static DateTime? ParseServerTime(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.EndsWith('Z'))
            return null;
        return DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : null;
    }

    private static string UserPath(ParseUser user) =>
        "/users/" + Uri.EscapeDataString(user.ObjectId);
}
