using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Counts trailing dots up on a text while something loads: one dot at once, then one more every
/// <see cref="delayTime"/> seconds, back to one after <see cref="maxDot"/>.
/// </summary>
public sealed class TextDotTicking : Component
{
    public const string MissingText = "Text component is not available!";

    private float time;
    private int dot;
    private string sb = "";

    /// <summary>The text that ticks; the text on the same node unless set.</summary>
    public Text? textUI { get; set; }

    public float delayTime { get; set; } = 0.5f;
    public int maxDot { get; set; } = 3;

    public int Dots => dot;

    protected override void Awake()
    {
        textUI ??= Node.GetComponent<Text>();
        if (textUI is null)
            Runtime.Log.Error(MissingText);
    }

    protected override void Update()
    {
        if (time <= 0)
        {
            time = delayTime;
            dot = DotCount.Next(dot, maxDot);
            Redraw();
        }
        time -= Runtime.Time.DeltaTime;
    }

    private void Redraw()
    {
        if (textUI is null)
            return;
        var content = textUI.Content;
        // Every occurrence goes, as the dots are told apart from the words only by being the last ones appended.
        if (sb.Length > 0)
            content = content.Replace(sb, "", StringComparison.Ordinal);
        sb = new string('.', dot);
        textUI.Content = content + sb;
    }
}
