using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The stepped looks of a prop that later levels upgrade: each step stands it on a plinth with one more gold star
/// and makes it a little grander. Step n is the skin named by the prop's name, a space and n.
/// </summary>
public sealed class PropSkins : Component
{
    /// <summary>How much larger each step makes the prop, as a share of its size.</summary>
    public const float GrowthPerStep = 0.06f;

    public required Node Body { get; init; }

    /// <summary>The plinth's stars, one lit per step.</summary>
    public required Node[] Stars { get; init; }

    public int Step { get; private set; }

    public int Steps => Stars.Length;

    public static string SkinName(string prop, int step) =>
        prop + " " + Engine.Formatting.Invariant.Text(step);

    public void Show(int step)
    {
        Step = Math.Clamp(step, 1, Steps);
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].SetActive(i < Step);
        var scale = 1 + GrowthPerStep * (Step - 1);
        Body.LocalScale = new(scale, scale);
    }
}
