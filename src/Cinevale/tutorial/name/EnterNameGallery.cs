using System.Globalization;
using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The gallery page of the opening dialogue: each of its ten lines in its bubble over the darkened city, the name
/// panel as it opens, and the panel with a name typed.
/// </summary>
public static class EnterNameGallery
{
    public const string Name = "entername";

    public const string NamePanelFace = "name-panel";
    public const string NameTypedFace = "name-typed";

    private const string LinePrefix = "line-";

    /// <summary>The director's name on the page, as a player would have typed it.</summary>
    public const string TypedName = "Robin";

    public static readonly IReadOnlyList<string> Faces =
    [
        .. Enumerable
            .Range(0, EnterNameTutorialPresenter.LastLine + 1)
            .Select(i => LinePrefix + i.ToString(CultureInfo.InvariantCulture)),
        NamePanelFace,
        NameTypedFace,
    ];

    public static void Build(Scene scene, string face)
    {
        CityGallery.Build(scene, "studio");
        var line = face.StartsWith(LinePrefix, StringComparison.Ordinal)
            ? int.Parse(face[LinePrefix.Length..], CultureInfo.InvariantCulture)
            : 2;
        var player = new PlayerPersistence();
        // The name is asked in line 2; before it the director has none.
        player.name.Value = line > 2 ? TypedName : "";
        scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        var shared = Scenes.TutorialObjects.Build(scene);
        var view = EnterNameLayout.Build(LessonScene.Overlay(shared, EnterNameLayout.OverlayName));
        scene.Add(new Node("Pose").With(new PoseOnStart(() => Pose(view, line, face))));
    }

    private static void Pose(EnterNameTutorialView view, int line, string face)
    {
        view.vignettePanel.Node.SetActive(true);
        if (line == 0)
            view.vignettePanel.Play(EnterNameLayout.IdleState);
        else
            view.vignettePanel.Play(EnterNameTutorialView.VignetteAction, 1);
        var bubble = view.bubble;
        string Id(int n) => EnterNameTutorialPresenter.LineId(n);
        // The lines take turns in the two bubbles as they do in play: 0 and 1 open, then each swaps.
        if (line <= 1)
            bubble.openText(Id(line), kind: TutorialConvo.BIG, director: line == 1);
        else
        {
            bubble.openText(Id(1), kind: TutorialConvo.BIG, director: true);
            if (line % 2 == 1)
                bubble.SwapText(Id(2), askname: true, kind: TutorialConvo.BIG);
            bubble.SwapText(
                Id(line),
                director: EnterNameTutorialPresenter.IsDirectorLine(line),
                name: line == 3,
                askname: line == 2,
                kind: TutorialConvo.BIG
            );
        }
        bubble.Settle();
        if (line != 2)
            return;
        bubble.handTap?.Hide();
        view.ShowNamePanel();
        if (face == NameTypedFace)
        {
            view.field.SetValueWithoutNotify(TypedName);
            view.nameBtn.Interactable = true;
            view.PointNameHand(canConfirm: true);
        }
        else
            view.nameBtn.Interactable = false;
    }
}
