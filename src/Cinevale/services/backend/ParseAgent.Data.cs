/*
 * Reads and writes the signed-in user's fields, refreshes the user and the configuration, and
 * calls the backend's cloud functions. Saves and fetches go through RunTask, which posts their
 * outcome to the dispatcher, while callCloudFunction puts a poll in cloudCalls that Update runs
 * each frame until the task has ended. The account operations build on callCloudFunction: they ask
 * for raw JSON, split it with StatusOf into a status and a message, and turn those into a result
 * code for their own callback. The connection guard has to come before the client is used, because
 * it is also what proves that Parse is not null.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed partial class ParseAgent
{
    /// <summary>
    /// Text of callCloudFunction's own refusal. Operations that go through checkHasInternet answer
    /// the same NO_CONNECTION code with NoConnectionText instead.
    /// </summary>
    public const string NoInternetText = "No Internet";

    /// <summary>Cloud calls under way, each looked at once a frame until its task has ended.</summary>
    private readonly List<Func<bool>> cloudCalls = [];

    /// <summary>True when a user is signed in and its fields have been fetched.</summary>
    public bool IsUserDataAvailable => Parse?.CurrentUser?.IsDataAvailable ?? false;

    /// <summary>The field's value; null offline, without an authenticated user, or when the field is absent.</summary>
    public JsonNode? getUserData(string key) =>
        IsConnectionReachable && IsUserDataAuthenticated && Parse!.CurrentUser!.ContainsField(key)
            ? Parse.CurrentUser.Get(key)
            : null;

    /// <summary>Sets a field on the signed-in user, to go with its next save; false, changing nothing, when
    /// offline or without an authenticated user.</summary>
    public bool setUserData(string key, JsonNode? value)
    {
        // IsConnectionReachable is false when there is no client, so passing this test makes the
        // forced Parse access below valid.
        if (!IsConnectionReachable || !IsUserDataAuthenticated)
            return false;
        Parse!.CurrentUser!.Set(key, value);
        return true;
    }

    /// <summary>
    /// The conditional has a JsonValue type, so this binds to the JsonNode overload and does not
    /// call itself.
    /// </summary>
    public bool setUserData(string key, string? value) =>
        setUserData(key, value is null ? null : JsonValue.Create(value));

    /// <summary>
    /// The guards are chained with &amp;&amp;, so the first one that fails answers the callback and
    /// the rest are not run; two refusals for one save are impossible. Offline is reported before a
    /// missing user, and that before missing authentication.
    /// </summary>
    public void saveUserData(onPFDelegate? callback)
    {
        if (
            checkHasInternet(callback)
            && checkIsUserLogin(callback)
            && checkIsUserAuthenticated(callback)
        )
            // Tracked, so that closing the game can let the save finish.
            RunTask(
                parse =>
                    OnlineServices.Of(Runtime) is { } online
                        ? online.Track(parse.SaveUserAsync())
                        : parse.SaveUserAsync(),
                callback
            );
    }

    /// <summary>
    /// A fetch needs a current user but, unlike a save, not an authenticated one.
    /// </summary>
    public void syncCurrentUser(onPFDelegate? callback)
    {
        if (checkHasInternet(callback) && checkIsUserLogin(callback))
            RunTask(parse => parse.FetchUserAsync(), callback);
    }

    /// <summary>
    /// The callback carries only the outcome; after a success the values are read from
    /// currentParseConfig.
    /// </summary>
    public void syncConfigFile(onPFDelegate? callback)
    {
        if (checkHasInternet(callback))
            RunTask(parse => parse.FetchConfigAsync(), callback);
    }

    /// <summary>The configuration the client holds now, replaced by each successful fetch.</summary>
    public ParseConfig currentParseConfig => Parse?.CurrentConfig ?? ParseConfig.Empty;

    /// <summary>
    /// Calls a cloud function; its content reaches <paramref name="callback"/> as the type asked for, or that
    /// type's empty value when the call fails or the result has another shape. No time limit: callers set their own.
    /// </summary>
    public void callCloudFunction<T>(
        string name,
        JsonObject? parameters,
        onPFCloudDelegate<T?>? callback
    )
    {
        if (!IsConnectionReachable)
        {
            callback?.Invoke(
                PFCode.NO_CONNECTION,
                ParseErrorCode.OtherCause,
                NoInternetText,
                default
            );
            return;
        }
        // Held in a local so that the poll below masks its texts with the same client that started
        // the call.
        var parse = Parse!;
        Task<JsonNode?> task;
        try
        {
            task = parse.CallFunctionAsync(name, parameters);
        }
        catch (Exception ex)
        {
            // A throw here means that no task exists, so nothing is queued and the refusal is
            // answered during the call.
            callback?.Invoke(
                PFCode.TRY_CATCH_ERROR,
                ParseErrorCode.OtherCause,
                parse.Mask(ex.Message),
                default
            );
            return;
        }
        // The poll returns false to stay in the list and true, once it has answered, to be removed
        // by Update.
        cloudCalls.Add(() =>
        {
            // This must come before checkTaskComplete, which would report an unfinished task as
            // SUCCESS and let the GetResult below block the frame.
            if (!task.IsCompleted)
                return false;
            var code = checkTaskComplete(task, out var error, out var text);
            T? content = default;
            if (code == PFCode.SUCCESS)
            {
                var result = task.GetAwaiter().GetResult();
                Info(
                    $"CloudCode=> Func Name: {name}, Result: {parse.Mask(result?.ToJsonString() ?? "")}"
                );
                content = ContentAs<T>(result);
            }
            // Only the text is masked; the content reaches the caller as it was received.
            callback?.Invoke(code, error, parse.Mask(text), content);
            return true;
        });
    }

    protected override void Update()
    {
        // A callback may start another call: only the calls present now are looked at this frame.
        for (var i = cloudCalls.Count - 1; i >= 0; i--)
        {
            // Walking down from the end keeps the indexes right while callbacks append. With three
            // calls, if the one at index 2 ends and its callback starts another at index 3,
            // RemoveAt(2) moves the new one to 2 and the loop goes on to 1. Calls that end in the
            // same frame are therefore answered newest first.
            if (i < cloudCalls.Count && cloudCalls[i]())
                cloudCalls.RemoveAt(i);
        }
    }

    /// <summary>
    /// A null result fails the type test and falls through. Asking for a JsonObject when the
    /// function returned an array gives null, not an error, and the code stays SUCCESS.
    /// </summary>
    private static T? ContentAs<T>(JsonNode? result)
    {
        if (result is T same)
            return same;
        // The cast through object is needed because the compiler has no direct conversion from
        // string to an open T.
        if (typeof(T) == typeof(string))
            return (T?)(object?)JsonText.Of(result);
        return default;
    }

    public void extendSessionToken(onPFCloudDelegate<string>? callback)
    {
        // Plain adapts the callback to the guards' shape, so a refusal still delivers "" as
        // content.
        if (!checkHasInternet(Plain(callback, "")) || !checkIsUserLogin(Plain(callback, "")))
            return;
        callCloudFunction<JsonNode>(
            "extendSessionToken",
            null,
            (code, error, text, result) =>
            {
                Info("CloudCode=> Func Name: extendSessionToken");
                // A failed call has no result, so reading a status from it would replace the real
                // code and error with a bare CLOUDFUNC_ERROR.
                if (code != PFCode.SUCCESS)
                {
                    callback?.Invoke(code, error, text, "");
                    return;
                }
                var (status, message) = StatusOf(result);
                // Status 0 gives SUCCESS; status 7 gives CLOUDFUNC_ERROR with 7 as the error code;
                // no status gives CLOUDFUNC_ERROR with OtherCause. The message goes out both as
                // text and as content, on failure too.
                callback?.Invoke(
                    status == 0 ? PFCode.SUCCESS : PFCode.CLOUDFUNC_ERROR,
                    status == 0 ? ParseErrorCode.OtherCause : status ?? ParseErrorCode.OtherCause,
                    MessageText(message),
                    MessageText(message)
                );
            }
        );
    }

    /// <summary>The account kinds linked to a user, by name.</summary>
    public void checkAccountLinkage(string objectId, onPFCloudDelegate<string[]>? callback)
    {
        // Checked before the connection, so an empty id is reported as MISSING_CREDENTIAL even
        // when offline.
        if (string.IsNullOrEmpty(objectId))
        {
            callback?.Invoke(
                PFCode.MISSING_CREDENTIAL,
                ParseErrorCode.MissingObjectId,
                "User Id Field is Null",
                []
            );
            return;
        }
        callCloudFunction<JsonNode>(
            "CheckAccountLinkage",
            new JsonObject { ["userId"] = objectId },
            (code, error, text, result) =>
            {
                Info("CloudCode=> Func Name: checkAccountLinkage");
                if (code != PFCode.SUCCESS)
                {
                    callback?.Invoke(code, error, text, []);
                    return;
                }
                var (status, message) = StatusOf(result);
                // One element without a text turns the whole answer into CLOUDFUNC_ERROR, whose
                // error code is then 0, the status received. An empty list passes and gives an
                // empty array.
                if (
                    status == 0
                    && message is JsonArray list
                    && list.All(e => JsonText.Of(e) is not null && e is JsonValue)
                )
                    callback?.Invoke(
                        PFCode.SUCCESS,
                        ParseErrorCode.OtherCause,
                        "",
                        [.. list.Select(e => JsonText.Of(e)!)]
                    );
                else
                    callback?.Invoke(
                        PFCode.CLOUDFUNC_ERROR,
                        status ?? ParseErrorCode.OtherCause,
                        MessageText(message),
                        []
                    );
            }
        );
    }

    /// <summary>
    /// The content tells outcomes apart: null for a missing id, an empty object for a failed call
    /// or a refusing status, and on success the message object, or null when the message is not an
    /// object.
    /// </summary>
    public void checkMergeAccount(
        string objectId,
        string facebookId,
        string[] columns,
        onPFCloudDelegate<JsonObject?>? callback
    )
    {
        if (string.IsNullOrEmpty(objectId))
        {
            callback?.Invoke(
                PFCode.MISSING_CREDENTIAL,
                ParseErrorCode.MissingObjectId,
                "User Id is Null",
                null
            );
            return;
        }
        if (string.IsNullOrEmpty(facebookId))
        {
            callback?.Invoke(
                PFCode.MISSING_CREDENTIAL,
                ParseErrorCode.MissingObjectId,
                "Facebook Id is Null",
                null
            );
            return;
        }
        callCloudFunction<JsonNode>(
            "CheckAccountMerge",
            new JsonObject
            {
                ["userId"] = objectId,
                ["facebookId"] = facebookId,
                ["columnDatas"] = new JsonArray([
                    .. columns.Select(c => (JsonNode?)JsonValue.Create(c)),
                ]),
            },
            (code, error, text, result) =>
            {
                Info("CloudCode=> Func Name: CheckAccountMerge.");
                if (code != PFCode.SUCCESS)
                {
                    callback?.Invoke(code, error, text, new JsonObject());
                    return;
                }
                var (status, message) = StatusOf(result);
                // Without a status the answer is a plain CLOUDFUNC_ERROR, while a nonzero status
                // is itself cast to PFCode. On success the map is cloned because a JSON node can
                // have only one parent, and the clone is free to be attached elsewhere.
                if (status is null)
                    callback?.Invoke(
                        PFCode.CLOUDFUNC_ERROR,
                        ParseErrorCode.OtherCause,
                        MessageText(message),
                        new JsonObject()
                    );
                else if (status == 0)
                    callback?.Invoke(
                        PFCode.SUCCESS,
                        ParseErrorCode.OtherCause,
                        "",
                        message is JsonObject map ? (JsonObject)map.DeepClone() : null
                    );
                else
                    callback?.Invoke(
                        (PFCode)status.Value,
                        ParseErrorCode.OtherCause,
                        MessageText(message),
                        new JsonObject()
                    );
            }
        );
    }

    /// <summary>Merges two users; on success the message may hand over a session as JSON with "sessionToken".</summary>
    public void mergeAccount(
        string primaryId,
        string secondaryId,
        JsonObject data,
        onPFDelegate? callback
    )
    {
        // The ids are checked in turn, so when both are empty only the primary one is reported.
        if (string.IsNullOrEmpty(primaryId))
        {
            callback?.Invoke(
                PFCode.MISSING_CREDENTIAL,
                ParseErrorCode.MissingObjectId,
                "Primary Id is Null"
            );
            return;
        }
        if (string.IsNullOrEmpty(secondaryId))
        {
            callback?.Invoke(
                PFCode.MISSING_CREDENTIAL,
                ParseErrorCode.MissingObjectId,
                "Secondary Id is Null"
            );
            return;
        }
        // The data is cloned because adding a node that already has a parent throws, and adding
        // the caller's own object would tie it to this request.
        callCloudFunction<JsonNode>(
            "MergeAccount",
            new JsonObject
            {
                ["primaryId"] = primaryId,
                ["secondaryId"] = secondaryId,
                ["data"] = data.DeepClone(),
            },
            (code, error, text, result) =>
            {
                Info("CloudCode=> Func Name: MergeAccount");
                if (code != PFCode.SUCCESS)
                {
                    callback?.Invoke(code, error, text);
                    return;
                }
                var (status, message) = StatusOf(result);
                // The status becomes the PFCode of the same number, 0 included, so renumbering
                // PFCode changes what callers are told.
                callback?.Invoke(
                    status is { } s ? (PFCode)s : PFCode.CLOUDFUNC_ERROR,
                    ParseErrorCode.OtherCause,
                    MessageText(message)
                );
            }
        );
    }

    /// <summary>The answer's integer "status" (null when it has none) and its "message".</summary>
    private static (int? Status, JsonNode? Message) StatusOf(JsonNode? result)
    {
        if (result is not JsonObject map)
            return (null, null);
        // Only a JSON number that fits an int counts. A missing status or a text such as "ok"
        // gives null, which the callers treat as a failure.
        int? status =
            map["status"] is JsonValue value && value.TryGetValue<int>(out var number)
                ? number
                : null;
        return (status, map["message"]);
    }

    /// <summary>A message as text: a text as it stands, anything else as its JSON.</summary>
    private static string MessageText(JsonNode? message) =>
        message is null ? "" : JsonText.Of(message) ?? message.ToJsonString();

    /// <summary>
    /// A null callback stays null, so the guards' null test still skips it; a wrapper around null
    /// would fail when invoked.
    /// </summary>
    private static onPFDelegate? Plain<T>(onPFCloudDelegate<T>? callback, T empty) =>
        callback is null ? null : (code, error, text) => callback(code, error, text, empty);
}
