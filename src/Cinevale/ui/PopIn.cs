using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>Plays the popup's opening pop on its node, on unscaled time so a frozen game still opens it.</summary>
public sealed class PopIn : Component
{
    private float elapsed = PopCurve.TotalSeconds;

    public bool IsPlaying => elapsed < PopCurve.TotalSeconds;

    public void Play()
    {
        elapsed = 0;
        Node.LocalScale = new Vector2(PopCurve.StartScale);
    }

    /// <summary>Jumps to the settled size.</summary>
    public void Finish()
    {
        elapsed = PopCurve.TotalSeconds;
        Node.LocalScale = Vector2.One;
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        elapsed += Runtime.Time.UnscaledDeltaTime;
        Node.LocalScale = new Vector2(PopCurve.ScaleAt(elapsed));
    }
}
