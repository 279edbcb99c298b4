using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>
/// Shows an amount on a label and, when it changes, rolls the shown figure to the new one instead of jumping.
/// </summary>
public sealed class RollingNumber : Component
{
    /// <summary>Seconds a roll takes, however far it goes.</summary>
    public const float RollSeconds = 0.6f;

    private double from;
    private double shown;
    private double target;
    private float elapsed = RollSeconds;
    private Text? label;
    private double written = double.NaN;

    public RollingNumber(Func<double, string> format) => Format = format;

    public Func<double, string> Format { get; }

    public double Target => target;

    public double Shown => shown;

    public bool IsRolling => elapsed < RollSeconds;

    /// <summary>Rolls to an amount; with <paramref name="instantly"/> shows it at once.</summary>
    public void Set(double amount, bool instantly = false)
    {
        target = amount;
        if (instantly)
        {
            from = shown = amount;
            elapsed = RollSeconds;
            Show();
            return;
        }
        from = shown;
        elapsed = 0;
    }

    /// <summary>Where a roll stands: eased out, so it lands softly.</summary>
    public static double ValueAt(double from, double to, float elapsed)
    {
        var t = Math.Clamp(elapsed / RollSeconds, 0f, 1f);
        var eased = 1 - (1 - t) * (1 - t) * (1 - t);
        return from + (to - from) * eased;
    }

    protected override void Awake() => Show();

    protected override void Update()
    {
        if (!IsRolling)
            return;
        elapsed += Runtime.Time.UnscaledDeltaTime;
        shown = IsRolling ? ValueAt(from, target, elapsed) : target;
        Show();
    }

    private void Show()
    {
        label ??= Node.GetComponent<Text>();
        // A new text only when the figure on screen changes, not on every frame of a roll. The figure stays a
        // double: balances run far past the range of a 64-bit whole number.
        var whole = Math.Round(shown);
        if (label is null || whole.Equals(written))
            return;
        written = whole;
        label.Content = Format(whole);
    }
}
