using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// Builds the opening dialogue's overlay: the darkening and its vignette under the big bubble, and the name panel
/// below the bubble, so the question stays readable while the name is typed.
/// </summary>
public static class EnterNameLayout
{
    public const string OverlayName = "EnterNameLesson";
    public const string PanelName = "AskNamePanel";
    public const string FieldName = "NameField";
    public const string ConfirmName = "NameConfirm";
    public const string HandName = "HandName";

    public const string IdleState = "idle";

    /// <summary>How dark the city lies under the greeting, 0 to 1.</summary>
    public const float DarkAlpha = 0.82f;

    /// <summary>Seconds the darkness takes to lift to the vignette.</summary>
    public const float LiftSeconds = 0.9f;

    public static readonly Vector2 PanelSize = new(900, 430);

    /// <summary>Canvas y of the name panel's centre: under the big bubble.</summary>
    public const float PanelY = -680;

    public const float FieldHeight = 110;

    public static EnterNameTutorialView Build(Node overlay)
    {
        var vignette = new Node("Vignette").Stretch();
        var dark = new Node("Dark").Stretch();
        dark.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        dark.AddComponent(new Image { Color = Palette.Ink, RaycastTarget = false });
        vignette.Add(dark);
        var edge = new Node("Edge").Stretch();
        edge.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        edge.AddComponent(new Image("comic/vignette") { RaycastTarget = false });
        vignette.Add(edge);
        overlay.Add(vignette);
        var animator = vignette.AddComponent(new Animator());
        animator.AddState(
            new ClipBuilder(IdleState, 0).Alpha("Dark", 0, DarkAlpha).Alpha("Edge", 0, 0).Build()
        );
        animator.AddState(
            new ClipBuilder(EnterNameTutorialView.VignetteAction, LiftSeconds)
                .Alpha("Dark", 0, DarkAlpha)
                .Alpha("Dark", LiftSeconds, 0, Ease.InOutQuad)
                .Alpha("Edge", 0, 0)
                .Alpha("Edge", LiftSeconds, 1, Ease.InOutQuad)
                .Build()
        );
        vignette.SetActive(false);

        var bubble = LessonScene.Bubble(overlay, new BubbleOptions { Big = true });
        var (panel, field, confirm) = NamePanel();
        overlay.Add(panel);
        var hand = LessonScene.Hand(panel, HandName);
        return overlay.AddComponent(
            new EnterNameTutorialView
            {
                bubble = bubble,
                vignettePanel = animator,
                AskNamePanel = panel,
                field = field,
                nameBtn = confirm,
                handName = hand,
            }
        );
    }

    private static (Node Panel, TextField Field, Button Confirm) NamePanel()
    {
        var panel = new Node(PanelName)
        {
            SizeDelta = PanelSize,
            AnchoredPosition = new(0, PanelY),
        };
        panel.AddComponent(
            new RoundedBox(Palette.Cream)
            {
                ShadeOffset = 10,
                Highlight = 0.4f,
                EdgeDepth = 10,
                EdgeColor = Palette.Paper,
            }
        );
        // Level with the bubble's surface and after it, so the field is over the surface that waits behind it.
        panel.AddComponent(new SortingLayer(LessonLayers.Bubble));
        // The panel swallows taps around the field, so nothing of the dialogue below is pressed by a slip.
        panel.AddComponent(new InputBlocker());
        var title = Theme.Heading("EnterName/TITLE");
        title.Anchor(new(0, 1), new(1, 1), new(0.5f, 1));
        title.AnchoredPosition = new(0, -36);
        title.SizeDelta = new(-80, 60);
        panel.Add(title);

        var fieldNode = new Node(FieldName)
        {
            SizeDelta = new(PanelSize.X - 120, FieldHeight),
            AnchoredPosition = new(0, 20),
        };
        fieldNode.AddComponent(
            new RoundedBox(Palette.White)
            {
                CornerRadius = Theme.ButtonRadius,
                OutlineColor = Palette.Violet,
            }
        );
        var field = fieldNode.AddComponent(
            new TextField { CharacterLimit = DirectorName.MaxLength }
        );
        field.Label.FontSize = Theme.HeadingSize;
        field.Placeholder.FontSize = Theme.HeadingSize;
        fieldNode.AddComponent(new LocalisedPlaceholder(field, "EnterName/PLACEHOLDER"));
        panel.Add(fieldNode);

        var confirm = Theme.PrimaryButton("EnterName/CONFIRM");
        confirm.Node.Name = ConfirmName;
        confirm.Node.Anchor(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0));
        confirm.Node.AnchoredPosition = new(0, 40);
        confirm.Node.SizeDelta = new(Theme.ButtonWidth + 60, Theme.ButtonHeight);
        panel.Add(confirm.Node);
        panel.SetActive(false);
        return (panel, field, confirm);
    }
}
