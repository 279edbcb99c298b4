/*
 * Turns one ParseRequest into an HTTP exchange and gives back the reply's JSON, or throws.
 * SendAsync leads the way: Build makes the message, ParseReply handles a success status, and
 * ReadError reads a refusal, which Fail logs and turns into a ParseException. The mask is shared
 * with ParseClient, which adds session tokens as it learns them, so later log lines hide those
 * too. A rejected session is announced through SessionRejected before the exception is thrown.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cinevale.Engine;

namespace Cinevale.Platform.Parse;

/// <summary>
/// Sends protocol calls over HTTP: the application's headers, a time limit per request, the
/// server's {code, error} refusals as <see cref="ParseException"/>, and log lines with every
/// credential hidden.
/// </summary>
internal sealed class ParseTransport : IDisposable
{
    private const string JsonMedia = "application/json";

    private readonly HttpClient http;
    private readonly Uri server;
    private readonly ParseServerSettings settings;
    private readonly string installationId;
    private readonly TimeSpan timeout;
    private readonly SecretMask mask;
    private readonly Log? log;

    public ParseTransport(
        ParseServerSettings settings,
        string installationId,
        ParseClientOptions options,
        SecretMask mask
    )
    {
        this.settings = settings;
        this.installationId = installationId;
        this.mask = mask;
        // Throws ArgumentException for an address that is not allowed; done before the HttpClient
        // exists, so a refused address leaves nothing to dispose.
        server = ParseServerAddress.Parse(settings.Server);
        timeout = options.RequestTimeout;
        log = options.Log;
        http = options.Handler is { } handler
            ? new HttpClient(handler, disposeHandler: false)
            : new HttpClient();
        // HttpClient's default limit of 100 seconds would also cut short any longer
        // RequestTimeout.
        http.Timeout = Timeout.InfiniteTimeSpan; // our own limit tells a timeout from a cancellation
        mask.Add(settings.DotNetKey);
    }

    /// <summary>Fired with the session token of a call that the server answered with 209.</summary>
    public event Action<string>? SessionRejected;

    /// <summary>
    /// Gives null when a success reply has an empty body or is the JSON literal null, so callers
    /// must check the shape themselves.
    /// </summary>
    public async Task<JsonNode?> SendAsync(
        ParseRequest request,
        CancellationToken cancellationToken
    )
    {
        // Fires on the caller's cancel or on the time limit, whichever comes first, and covers the
        // whole exchange including the body.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(timeout);
        using var message = Build(request);
        var watch = Stopwatch.StartNew();
        HttpResponseMessage response;
        string text;
        try
        {
            response = await http.SendAsync(message, limit.Token).ConfigureAwait(false);
            text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            // The filter found the caller's token not cancelled, so the time limit is taken as the
            // cause. When the caller did cancel, the exception passes through unchanged.
            throw Fail(request, ParseErrorCode.Timeout, "The server did not answer in time.");
        }
        catch (HttpRequestException) when (cancellationToken.IsCancellationRequested)
        {
            // A connection torn down by the caller's own cancel is still a cancel, not a network failure.
            throw new OperationCanceledException(cancellationToken);
        }
        catch (HttpRequestException e)
        {
            // Only the text of the network error is kept, masked by Fail; the exception itself is
            // not passed on as the inner one.
            throw Fail(
                request,
                ParseErrorCode.ConnectionFailed,
                "The server cannot be reached: " + e.Message
            );
        }
        using (response)
        {
            var status = (int)response.StatusCode;
            // Logged for refusals as well, so a refused call leaves two lines: this one and the
            // warning from Fail.
            Info(
                request,
                status.ToString(System.Globalization.CultureInfo.InvariantCulture),
                watch
            );
            if (response.IsSuccessStatusCode)
                return ParseReply(request, text);
            var error = ReadError(text, response.StatusCode);
            // Handlers run before the throw, so ParseClient has already forgotten the user when
            // its caller sees the exception. The event carries the token this request used, not
            // the current one: a late 209 for an old session does not sign out a user who has a
            // new one.
            if (
                error.Code == ParseErrorCode.InvalidSessionToken
                && request.SessionToken is { } token
            )
                SessionRejected?.Invoke(token);
            throw Fail(request, error.Code, error.Message);
        }
    }

    private HttpRequestMessage Build(ParseRequest request)
    {
        // Joined as text, because resolving a path such as "/config" as a relative URI would drop
        // the server address's own path.
        var message = new HttpRequestMessage(
            request.Method,
            new Uri(server + request.Path, UriKind.Absolute)
        );
        message.Headers.Add("X-Parse-Application-Id", settings.AppId);
        message.Headers.Add("X-Parse-Windows-Key", settings.DotNetKey);
        message.Headers.Add("X-Parse-Installation-Id", installationId);
        // A null or empty token sends no session header, as for the configuration call.
        if (request.SessionToken is { Length: > 0 } token)
            message.Headers.Add("X-Parse-Session-Token", token);
        if (request.Body is { } body)
            message.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, JsonMedia);
        return message;
    }

    private JsonNode? ParseReply(ParseRequest request, string text)
    {
        JsonNode? reply;
        try
        {
            // The parser rejects empty text, so an empty body is turned into null first.
            reply = text.Length == 0 ? null : JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            throw Fail(request, ParseErrorCode.InvalidJson, "The server's answer is not JSON.");
        }
        StripCredentials(reply);
        return reply;
    }

    // A log-in reply echoes the auth code it was given; nothing past this point may see it.
    private static void StripCredentials(JsonNode? reply)
    {
        if (reply is not JsonObject obj)
            return;
        ParseAuthData.StripCredentials(obj["authData"] as JsonObject);
        // A query's answer lists its objects under "results", and each may carry its own authData.
        if (obj["results"] is JsonArray results)
        {
            foreach (var item in results)
                ParseAuthData.StripCredentials((item as JsonObject)?["authData"] as JsonObject);
        }
    }

    /// <summary>
    /// Code and message fall back separately: {"code":209} keeps 209 with the general message,
    /// while {"code":"209"} gives -1 because the code is text. An HTML page sent with status 502
    /// gives -1 and "The server refused the request (HTTP 502)."
    /// </summary>
    private static (int Code, string Message) ReadError(string text, HttpStatusCode status)
    {
        var fallback =
            "The server refused the request (HTTP "
            + ((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ").";
        try
        {
            if (JsonNode.Parse(text) is JsonObject error)
            {
                var code =
                    error["code"] is JsonValue c && c.TryGetValue<int>(out var number)
                        ? number
                        : ParseErrorCode.OtherCause;
                var said =
                    error["error"] is JsonValue e && e.TryGetValue<string>(out var words)
                        ? words
                        : fallback;
                return (code, said);
            }
        }
        catch (JsonException) { }
        // Reached for an empty body, for text that is not JSON and for JSON that is not an object.
        return (ParseErrorCode.OtherCause, fallback);
    }

    /// <summary>
    /// Returns the exception for the caller to throw. The message is masked because server text may
    /// repeat a credential, and it goes both to the log and to whoever catches the exception.
    /// </summary>
    private ParseException Fail(ParseRequest request, int code, string message)
    {
        var masked = mask.Mask(message);
        log?.Warning(
            "[Parse] "
                + request.Method
                + " "
                + mask.Mask(request.Path)
                + " failed: "
                + code.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + " "
                + masked
        );
        return new ParseException(code, masked);
    }

    /// <summary>
    /// The time includes reading the body, since it is called after that.
    /// </summary>
    private void Info(ParseRequest request, string status, Stopwatch watch) =>
        log?.Info(
            "[Parse] "
                + request.Method
                + " "
                + mask.Mask(request.Path)
                + " -> "
                + status
                + " ("
                + watch.ElapsedMilliseconds.ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                )
                + " ms)"
        );

    /// <summary>
    /// A handler given in the options stays open, because the constructor passed disposeHandler:
    /// false.
    /// </summary>
    public void Dispose() => http.Dispose();
}
