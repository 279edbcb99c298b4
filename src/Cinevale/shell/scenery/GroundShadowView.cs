using Cinevale.Engine;

namespace Cinevale;

/// <summary>Builds the soft shadow a flying object casts on the street, hidden until its owner spawns it.</summary>
public static class GroundShadowView
{
    public const string Picture = "city/ground_shadow";

    public const float Width = 200;
    public const float Height = 60;

    /// <summary>A shadow under <paramref name="origin"/>, to be placed on the street; call Initialize, then Spawn.</summary>
    public static Shadow Build(Node origin)
    {
        var node = new Node("Ground Shadow").Place(0, 0, Width, Height);
        node.AddComponent(new Image(Picture) { RaycastTarget = false });
        var shadow = node.AddComponent(new Shadow { origin = origin });
        node.SetActive(false);
        return shadow;
    }
}
