using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>A bubble's "in" and "out": it pops up from small with an overshoot, or shrinks and fades away.</summary>
public sealed class BubblePop : Component
{
    public const string In = "in";
    public const string Out = "out";

    /// <summary>Seconds of the pop-in; the bubble routines wait as long before typing.</summary>
    public const float InSeconds = 0.26f;

    public const float OutSeconds = 0.2f;

    private const float StartScale = 0.6f;
    private const float PeakScale = 1.06f;
    private const float OutScale = 0.85f;

    private float elapsed = float.PositiveInfinity;
    private bool popping;

    public CanvasGroup group { get; set; } = null!;

    /// <summary>The last state played, null before the first.</summary>
    public string? State { get; private set; }

    public bool IsPlaying => elapsed < (popping ? InSeconds : OutSeconds);

    public void Play(string state)
    {
        State = state;
        popping = state == In;
        elapsed = 0;
        Apply();
    }

    /// <summary>Jumps to the end of the state playing.</summary>
    public void Finish()
    {
        elapsed = float.PositiveInfinity;
        Node.LocalScale = new Vector2(popping ? 1 : OutScale);
        group.Alpha = popping ? 1 : 0;
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        elapsed += Runtime.Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        var t = Math.Clamp(elapsed / (popping ? InSeconds : OutSeconds), 0, 1);
        float scale;
        float alpha;
        if (popping)
        {
            scale =
                t < 0.6f
                    ? float.Lerp(StartScale, PeakScale, t / 0.6f)
                    : float.Lerp(PeakScale, 1, (t - 0.6f) / 0.4f);
            alpha = Math.Min(1, t * 3);
        }
        else
        {
            scale = float.Lerp(1, OutScale, t);
            alpha = 1 - t;
        }
        Node.LocalScale = new Vector2(scale);
        group.Alpha = alpha;
    }
}
