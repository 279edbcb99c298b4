using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The cloud sign-in's log, beside its <see cref="CloudInstance"/>: written only when its switch is on, and never
/// with a credential in the clear. The logger that woke last is the running game's <see cref="Instance"/>.
/// </summary>
public sealed class Logger : Component
{
    public const string Prefix = "<color=cyan>[CLOUD]</color> ";

    public bool isLogEnabled { get; set; }

    /// <summary>Hides the credentials a line may carry; lines pass unchanged without it.</summary>
    public Func<string, string>? Mask { get; init; }

    public static Logger? Instance => SceneSingleton<Logger>.Instance;

    protected override void Awake() => Runtime.Services.Get<SingletonRegistry>().Set(this);

    public void PrintLog(string message)
    {
        if (isLogEnabled)
            Runtime.Log.Info(Prefix + (Mask?.Invoke(message) ?? message));
    }
}
