using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// The game's client of the backend: every operation runs its guards in a fixed order, never throws, and answers its
/// callback exactly once with a result code, the server's error code and a text. Task results reach the callback on
/// the engine's thread through the <see cref="MainThreadDispatcher"/>; guard and argument refusals answer during the
/// call. The signed-in user lives in the run's backend client; the agent keeps nothing of its own.
/// </summary>
public sealed partial class ParseAgent : Component
{
    public const string HostName = "ParseInitializeBehaviour";

    public const string NoConnectionText = "No Internet Connection";
    public const string UserAlreadyLoginText = "User already Login";
    public const string UserNoLoginText = "User no Login";
    public const string NotAuthenticatedText = "User Data Not Authenticated";
    public const string CancelledText = "Task Cancelled.";

    public static ParseAgent Instance => createInstanceIfNeed();

    /// <summary>The live agent, made on the first call (on its own host that outlives scene loads).</summary>
    public static ParseAgent createInstanceIfNeed()
    {
        var runtime = Runtime.Current;
        var agent = runtime.Find<ParseAgent>(includeInactive: true);
        if (agent is null or { IsDestroyed: true })
        {
            var node = new Node(HostName);
            agent = node.AddComponent<ParseAgent>();
            runtime.Scenes.KeepAcrossScenes(node);
            if (agent.Parse is { } parse)
                agent.Info("Use Set Name: " + parse.Settings.Name);
        }
        // Answers of the backend arrive through the dispatcher, so it must exist before the first one.
        MainThreadDispatcher.Of(runtime);
        return agent;
    }

    // A second agent gives way to the live one, and its host object goes with it.
    protected override void Awake()
    {
        if (
            Runtime.FindAll<ParseAgent>(includeInactive: true).Any(a => a != this && !a.IsDestroyed)
        )
            Node.Destroy();
    }

    /// <summary>The run's backend client; null when the run has none.</summary>
    private ParseClient? Parse => OnlineServices.Of(Runtime)?.Parse;

    public bool IsConnectionReachable => Parse?.IsConnectionReachable ?? false;

    public bool IsCurrentUserAvailable => Parse?.IsCurrentUserAvailable ?? false;

    public bool IsUserDataAuthenticated => Parse?.IsAuthenticated ?? false;

    public bool checkHasInternet(onPFDelegate? callback) =>
        Check(IsConnectionReachable, callback, PFCode.NO_CONNECTION, NoConnectionText);

    public bool checkIsNoUser(onPFDelegate? callback) =>
        Check(!IsCurrentUserAvailable, callback, PFCode.USER_ALREADY_LOGIN, UserAlreadyLoginText);

    public bool checkIsUserLogin(onPFDelegate? callback) =>
        Check(IsCurrentUserAvailable, callback, PFCode.USER_NO_LOGIN, UserNoLoginText);

    public bool checkIsUserAuthenticated(onPFDelegate? callback) =>
        Check(
            IsUserDataAuthenticated,
            callback,
            PFCode.USER_DATA_NOT_AUTHENTICATED,
            NotAuthenticatedText
        );

    private static bool Check(bool holds, onPFDelegate? callback, PFCode code, string text)
    {
        if (!holds)
            callback?.Invoke(code, ParseErrorCode.OtherCause, text);
        return holds;
    }

    /// <summary>
    /// The result of a finished backend task: a fault first (the server's code and message when the server refused,
    /// -1 and the message otherwise), then a cancellation, else success.
    /// </summary>
    public static PFCode checkTaskComplete(Task task, out int errorCode, out string message)
    {
        errorCode = ParseErrorCode.OtherCause;
        message = "";
        if (task.IsFaulted)
        {
            if (task.Exception is not { } aggregate)
                return NoException("[ParseAgent]Exception");
            if (aggregate.InnerExceptions is not { Count: > 0 } inner)
                return NoException("[ParseAgent]InnerExceptions Count = 0");
            message = inner[0].Message;
            if (inner[0] is ParseException refused)
                errorCode = refused.Code;
            return PFCode.PF_ERRORCODE;
        }
        if (task.IsCanceled)
        {
            message = CancelledText;
            return PFCode.PF_CANCELLED;
        }
        return PFCode.SUCCESS;
    }

    private static PFCode NoException(string warning)
    {
        Runtime.CurrentOrNull?.Log.Warning(warning);
        return PFCode.PF_NO_EXCEPTION;
    }

    /// <summary>
    /// Starts a backend task and answers once it ends, on the engine's thread; <paramref name="after"/> runs first
    /// with the result (a fetch after a sign-in, an unlink after a failed link).
    /// </summary>
    private void RunTask(
        Func<ParseClient, Task> start,
        onPFDelegate? callback,
        Action<ParseClient, PFCode>? after = null
    )
    {
        var parse = Parse!;
        Task task;
        try
        {
            task = start(parse);
        }
        catch (Exception ex)
        {
            callback?.Invoke(
                PFCode.TRY_CATCH_ERROR,
                ParseErrorCode.OtherCause,
                parse.Mask(ex.Message)
            );
            return;
        }
        var dispatcher = MainThreadDispatcher.Of(Runtime);
        task.ContinueWith(
            finished =>
                dispatcher.Post(() =>
                {
                    var code = checkTaskComplete(finished, out var error, out var text);
                    after?.Invoke(parse, code);
                    callback?.Invoke(code, error, parse.Mask(text));
                }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    /// <summary>
    /// Lets a task run on unwatched: its outcome is nobody's business, a fault included. It is still tracked, so that
    /// closing the game lets it finish writing what it changed.
    /// </summary>
    private void Unwatched(Task task)
    {
        OnlineServices.Of(Runtime)?.Track(task);
        task.ContinueWith(
            static t => _ = t.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    /// <summary>An informational line, written only when the backend's settings turn logging on.</summary>
    private void Info(string line)
    {
        if (OnlineServices.Of(Runtime)?.ParseSetting.isLogging == true)
            Runtime.Log.Info(line);
    }
}
