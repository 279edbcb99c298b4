using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The city's moments that no save of the gallery reaches: the opening curtain (drawn apart while the game starts),
/// and the drone's marks for faster TV shows and cut movies.
/// </summary>
public static class EffectsGallery
{
    public const string Name = "effects";

    public static readonly IReadOnlyList<string> Faces =
    [
        "curtain",
        "curtain-parting",
        "show-boost",
        "movie-cut",
    ];

    private const float PartingPose = 0.35f;

    public static void Build(Scene scene, string face)
    {
        CityGallery.Build(scene, CityGallery.StudioFace);
        if (face == "show-boost")
        {
            var badge = DroneEffects.ShowBoost();
            scene.Add(badge);
            scene.Add(new Node("Pose").With(new PoseOnStart(() => badge.SetActive(true))));
            return;
        }
        if (face == "movie-cut")
        {
            var cut = DroneEffects.MovieCut();
            scene.Add(cut);
            scene.Add(
                new Node("Pose").With(
                    new PoseOnStart(() =>
                    {
                        cut.SetActive(true);
                        var playing = cut.RequireComponent<EffectSnap>().Playing;
                        playing.Goto(EffectSnap.PopSeconds + EffectSnap.HoldSeconds / 2);
                        playing.Pause();
                    })
                )
            );
            return;
        }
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
