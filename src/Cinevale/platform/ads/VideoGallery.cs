using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The gallery page of the desktop's video: the trailer card counting down, the card once the reward is earned, and
/// what the player sees when no video can be had (the error over the city).
/// </summary>
public static class VideoGallery
{
    public const string Name = "video";

    /// <summary>Seconds into the trailer that the playing face shows.</summary>
    public const float Playing = 1.6f;

    public static readonly IReadOnlyList<string> Faces = ["playing", "finished", "unavailable"];

    public static void Build(Scene scene, string face) =>
        RewardGalleryScene.Build(
            scene,
            staged =>
            {
                if (face == "unavailable")
                {
                    PopUpGallery.Open(staged.PopUps, ErrorPopUpView.Build(), view => view.Open());
                    return;
                }
                var card = VideoCardLayout.Build();
                scene.Add(card.Node);
                card.Seek(face == "playing" ? Playing : VideoCard.PlaySeconds);
            }
        );
}
