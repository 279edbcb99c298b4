namespace Cinevale.Engine.Hosting;

public enum Activity
{
    /// <summary>In front and taking input: full frame rate.</summary>
    Focused,

    /// <summary>Visible behind another window: the game plays on slowly and holds no buttons.</summary>
    Background,

    /// <summary>Minimised, hidden or the machine asleep: the game is paused and no frame runs.</summary>
    Away,
}

/// <summary>What the window system has said about a window, boiled down to how the game should run.</summary>
public sealed class WindowActivity
{
    private bool minimised;
    private bool hidden;
    private bool suspended;
    private bool inputFocus = true;

    public Activity Current =>
        minimised || hidden || suspended ? Activity.Away
        : inputFocus ? Activity.Focused
        : Activity.Background;

    /// <summary>Each setter returns the activity before the change, so the caller can act on the transition.</summary>
    public Activity SetMinimised(bool value) => Change(ref minimised, value);

    public Activity SetHidden(bool value) => Change(ref hidden, value);

    public Activity SetSuspended(bool value) => Change(ref suspended, value);

    public Activity SetInputFocus(bool value) => Change(ref inputFocus, value);

    private Activity Change(ref bool field, bool value)
    {
        var before = Current;
        field = value;
        return before;
    }
}
