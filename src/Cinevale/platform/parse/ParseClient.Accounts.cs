using System.Text.Json.Nodes;

namespace Cinevale.Platform.Parse;

public sealed partial class ParseClient
{
    /// <summary>
    /// Signs in as the user that holds this external account; the server creates that user when
    /// nobody holds it yet.
    /// </summary>
    public async Task<ParseUser> LogInWithAuthDataAsync(
        string provider,
        JsonObject authData,
        CancellationToken cancellationToken = default
    )
    {
        HideCredentials(authData);
        var body = new JsonObject
        {
            ["authData"] = new JsonObject { [provider] = authData.DeepClone() },
        };
        var reply = await SendAsync(
                new ParseRequest(HttpMethod.Post, "/users", body),
                cancellationToken
            )
            .ConfigureAwait(false);
        var user = UserFrom(reply);
        user.SetLinkedId(provider, ParseAuthData.IdOf(authData));
        Adopt(user);
        return user;
    }

    /// <summary>
    /// Creates a user for an external account that nobody holds yet: refused with 208 when some
    /// user holds the id, and with 250 when the map has no id (nothing is sent then).
    /// </summary>
    public async Task<ParseUser> SignUpWithAuthDataAsync(
        string provider,
        JsonObject authData,
        CancellationToken cancellationToken = default
    )
    {
        if (ParseAuthData.IdOf(authData) is not { } id)
            throw new ParseException(
                ParseErrorCode.LinkedIdMissing,
                "Id is not provided for this service: " + provider
            );
        if (!await CheckAccountIsNullAsync(provider, id, cancellationToken).ConfigureAwait(false))
            throw new ParseException(
                ParseErrorCode.AccountAlreadyLinked,
                "Account already Linked!"
            );
        return await LogInWithAuthDataAsync(provider, authData, cancellationToken)
            .ConfigureAwait(false);
    }

    /// <summary>Signs in with a fresh anonymous account, or with the given anonymous id.</summary>
    public Task<ParseUser> LogInAnonymousAsync(
        string? id = null,
        CancellationToken cancellationToken = default
    ) =>
        LogInWithAuthDataAsync(
            ParseProviders.Anonymous,
            ParseAuthData.Anonymous(id ?? NewId()),
            cancellationToken
        );

    /// <summary>Adds an external account to the signed-in user; 208 when another user holds it.</summary>
    public async Task LinkWithAuthDataAsync(
        string provider,
        JsonObject authData,
        CancellationToken cancellationToken = default
    )
    {
        HideCredentials(authData);
        await ChangeAuthDataAsync(
                provider,
                authData.DeepClone(),
                ParseAuthData.IdOf(authData),
                cancellationToken
            )
            .ConfigureAwait(false);
    }

    /// <summary>Removes an external account from the signed-in user.</summary>
    public Task UnlinkAsync(string provider, CancellationToken cancellationToken = default) =>
        ChangeAuthDataAsync(provider, null, null, cancellationToken);

    public bool IsLinked(string provider) => CurrentUser?.IsLinked(provider) ?? false;

    /// <summary>The id linked for the provider on the signed-in user, or the empty text.</summary>
    public string GetLinkedId(string provider) => CurrentUser?.GetLinkedId(provider) ?? "";

    /// <summary>True when no user holds this external id.</summary>
    public async Task<bool> CheckAccountIsNullAsync(
        string provider,
        string id,
        CancellationToken cancellationToken = default
    )
    {
        var where = new JsonObject { ["authData." + provider + ".id"] = id };
        return await CountUsersAsync(where, cancellationToken).ConfigureAwait(false) == 0;
    }

    /// <summary>Creates a user with a name and password and signs in as it.</summary>
    public async Task<ParseUser> SignUpAsync(
        string username,
        string password,
        string? email = null,
        CancellationToken cancellationToken = default
    )
    {
        mask.Add(password);
        var body = new JsonObject { ["username"] = username, ["password"] = password };
        if (!string.IsNullOrEmpty(email))
            body["email"] = email;
        var reply = await SendAsync(
                new ParseRequest(HttpMethod.Post, "/users", body),
                cancellationToken
            )
            .ConfigureAwait(false);
        var user = UserFrom(reply);
        user.MergeFields(new JsonObject { ["username"] = username });
        Adopt(user);
        return user;
    }

    public async Task<ParseUser> LogInAsync(
        string username,
        string password,
        CancellationToken cancellationToken = default
    )
    {
        mask.Add(password);
        var body = new JsonObject { ["username"] = username, ["password"] = password };
        var reply = await SendAsync(
                new ParseRequest(HttpMethod.Post, "/login", body),
                cancellationToken
            )
            .ConfigureAwait(false);
        var user = UserFrom(reply);
        Adopt(user);
        return user;
    }

    /// <summary>Becomes the user of a session token, replacing any current user.</summary>
    public async Task<ParseUser> BecomeAsync(
        string sessionToken,
        CancellationToken cancellationToken = default
    )
    {
        mask.Add(sessionToken);
        var reply = await SendAsync(
                new ParseRequest(HttpMethod.Get, "/users/me", SessionToken: sessionToken),
                cancellationToken
            )
            .ConfigureAwait(false);
        var user = UserFrom(reply, sessionToken);
        user.ReplaceFields((JsonObject)reply!);
        Adopt(user);
        return user;
    }

    /// <summary>
    /// Ends the session on the server and forgets the user here, also when the server cannot
    /// be told: a sign-out on the device must always hold.
    /// </summary>
    public async Task LogOutAsync(CancellationToken cancellationToken = default)
    {
        var user = RequireUser();
        try
        {
            await SendAsync(
                    new ParseRequest(
                        HttpMethod.Post,
                        "/logout",
                        new JsonObject(),
                        user.SessionToken
                    ),
                    cancellationToken
                )
                .ConfigureAwait(false);
        }
        catch (ParseException e) when (e.Code == ParseErrorCode.InvalidSessionToken)
        {
            // Already gone on the server: that is what was asked.
        }
        finally
        {
            Forget(user);
        }
    }

    /// <summary>
    /// Links and unlinks wait their turn behind the user's other changes: an unlink that takes a
    /// refused link off again must reach the server before a link asked for after it, or it would
    /// undo that link there and here.
    /// </summary>
    private async Task ChangeAuthDataAsync(
        string provider,
        JsonNode? map,
        string? id,
        CancellationToken cancellationToken
    )
    {
        var user = RequireUser();
        await userQueue
            .Enqueue(
                async () =>
                {
                    var body = new JsonObject
                    {
                        ["authData"] = new JsonObject { [provider] = map },
                    };
                    await SendAsync(
                            new ParseRequest(
                                HttpMethod.Put,
                                UserPath(user),
                                body,
                                user.SessionToken
                            ),
                            cancellationToken
                        )
                        .ConfigureAwait(false);
                    user.SetLinkedId(provider, id);
                    Persist();
                    return true;
                },
                cancellationToken
            )
            .ConfigureAwait(false);
    }

    private void HideCredentials(JsonObject authData)
    {
        foreach (var credential in ParseAuthData.CredentialsOf(authData))
            mask.Add(credential);
    }

    private static ParseUser UserFrom(JsonNode? reply, string? knownSessionToken = null)
    {
        if (reply is not JsonObject obj)
            throw new ParseException(
                ParseErrorCode.InvalidJson,
                "The server's user answer is not an object."
            );
        var objectId = JsonText.Of(obj["objectId"]);
        var sessionToken = knownSessionToken ?? JsonText.Of(obj["sessionToken"]);
        if (string.IsNullOrEmpty(objectId) || string.IsNullOrEmpty(sessionToken))
            throw new ParseException(
                ParseErrorCode.InvalidJson,
                "The server's user answer lacks its ids."
            );
        var user = new ParseUser(objectId, sessionToken);
        user.MergeFields(obj);
        return user;
    }
}
