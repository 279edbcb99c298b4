using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The city's moment that no drive of the gallery reaches: the opening curtain, drawn apart while the game starts.
/// </summary>
public static class EffectsGallery
{
    public const string Name = "effects";

    public static readonly IReadOnlyList<string> Faces = ["curtain", "curtain-parting"];

    private const float PartingPose = 0.35f;

    public static void Build(Scene scene, string face)
    {
        CityGallery.Build(scene, CityGallery.StudioFace);
        var curtain = Opening.Build();
        scene.Add(curtain.Node);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    curtain.Show();
                    if (face == "curtain-parting")
                        Freeze(curtain.Animator, Opening.ActionClip, PartingPose);
                })
            )
        );
    }

    private static void Freeze(Animator animator, string clip, float at)
    {
        animator.Play(clip, at);
        animator.Speed = 0;
    }
}
