using System.Globalization;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The gallery page of the opening comic: each page whole as the player ends it, the lightning at its brightest,
/// and every panel alone, enlarged, with its words.
/// </summary>
public static class ComicGallery
{
    public const string Name = "comic";

    private const string PanelPrefix = "panel-";

    /// <summary>The room an enlarged panel may fill, in design units.</summary>
    private const float ShownWidth = 1020;
    private const float ShownHeight = 1500;

    /// <summary>Where in the lightning the picture is taken: the second strike at its height.</summary>
    private const float LightningPose = 0.3f;

    public static readonly IReadOnlyList<string> Faces =
    [
        "page-1",
        "page-2",
        "lightning",
        .. Enumerable
            .Range(0, ComicPanels.All.Count)
            .Select(i => PanelPrefix + i.ToString(CultureInfo.InvariantCulture)),
    ];

    public static void Build(Scene scene, string face)
    {
        var comic = StoryComic.Build();
        // The comic's own script stays off: the pose sets every panel where the face wants it.
        comic.Enabled = false;
        comic.Node.SetActive(true);
        comic.OpenGame = static () => { };
        scene.Add(comic.Node);
        scene.Add(new Node("Pose").With(new PoseOnStart(() => Pose(comic, face))));
    }

    private static void Pose(StoryAnimation comic, string face)
    {
        if (comic.skipText is { } label)
            label.Content = TextTable.Of(comic.Runtime).Get("Extra/SKIP");
        comic.handNext?.SetActive(false);
        var panels = comic.animSequence;
        var page2 = face != "page-1";
        comic.Node.Find("Page1")!.SetActive(!page2);
        comic.Node.Find("Page1")!.RequireComponent<CanvasGroup>().Alpha = 1;
        comic.page2!.SetActive(page2);
        comic.skipBtn!.Node.SetActive(face is "page-1" or "page-2");
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].Prepare();
            panels[i].Open();
            panels[i].Skip();
        }
        if (face == "page-1")
            panels[StoryAnimation.LastOfPage1].HandNext!.SetActive(true);
        if (face == "lightning")
        {
            comic.anim!.Play(StoryAnimation.LightingState, LightningPose);
            comic.anim.Speed = 0;
        }
        if (face.StartsWith(PanelPrefix, StringComparison.Ordinal))
            Enlarge(comic, int.Parse(face[PanelPrefix.Length..], CultureInfo.InvariantCulture));
    }

    private static void Enlarge(StoryAnimation comic, int index)
    {
        comic.skipBtn!.Node.SetActive(false);
        comic.Node.Find("Page1")!.SetActive(index < StoryAnimation.FirstOfPage2);
        comic.page2!.SetActive(index >= StoryAnimation.FirstOfPage2);
        for (var i = 0; i < comic.animSequence.Count; i++)
            comic.animSequence[i].Node.SetActive(i == index);
        var node = comic.animSequence[index].Node;
        var size = node.SizeDelta;
        node.AnchorMin = new(0.5f, 0.5f);
        node.AnchorMax = new(0.5f, 0.5f);
        node.AnchoredPosition = System.Numerics.Vector2.Zero;
        var scale = MathF.Min(ShownWidth / size.X, ShownHeight / size.Y);
        node.LocalScale = new(scale, scale);
    }
}
