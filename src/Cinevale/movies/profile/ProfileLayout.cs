/*
 * Builds the node trees of the profile panel and the CV tab and wires their views, leaving
 * behaviour to the presenters. Build assembles both sheets and a hidden loading cover under one
 * root and returns the handles as Parts. Inside a sheet, Row stacks blocks downwards through a
 * running y, while Place and Words set labels within a block. Texts that change are created empty
 * and reach the presenters through the view's properties. Positions are worked out once, in canvas
 * units with Y pointing up, so a changed row height shifts everything added after it.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>Builds the profile side panel and its CV tab, both sliding in from the left edge.</summary>
public static class ProfileLayout
{
    /// <summary>Room the close button stands out past the panel's right edge, in canvas units.</summary>
    public const float CloseOverhang = 40;

    /// <summary>The profile's sheet: the margin, the panel and the close button's overhang.</summary>
    public const float PanelWidth = SidePanelFrame.Margin + SidePanelFrame.Width + CloseOverhang;
    /// <summary>
    /// Width that Row gives each block. The x and width figures inside the blocks are chosen
    /// against it: a label at 190 that is 560 wide ends at 750.
    /// </summary>
    public const float Inner = 760;

    /// <summary>Paper left above the panel's first row and below its last, in canvas units.</summary>
    public const float ContentMargin = 50;

    /// <summary>The city left showing between the open panels and the screen's left edge, as for every side panel.</summary>
    public const float ScreenMargin = SidePanelFrame.Margin;

    /// <summary>
    /// CvList is the same node as the CV view's ItemViewList: the presenter fills it with entries
    /// and the view scrolls it, so the two must not diverge.
    /// </summary>
    public sealed record Parts(
        Node Root,
        ProfilePanelView Panel,
        ProfileDetailView Cv,
        Node CvList,
        Node LoadingCover
    );

    public const float SpinnerSize = 160;

    public static Parts Build()
    {
        var root = new Node("Profile").Stretch();
        var panel = BuildPanel(out var panelView);
        root.Add(panel);
        var cv = BuildCv(out var cvView, out var list);
        root.Add(cv);
        var cover = LoadingCover();
        root.Add(cover);
        return new Parts(root, panelView, cvView, list, cover);
    }

    /// <summary>Covers the screen with the loading wheel while the manual backend sign-in runs.</summary>
    private static Node LoadingCover()
    {
        var cover = InputBlocker.Backdrop("LoadingCover");
        var wheel = new Node("Wheel") { SizeDelta = new(SpinnerSize, SpinnerSize) };
        wheel.AddComponent(new SpinnerWheel());
        cover.Add(wheel);
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// A column on the left edge whose x is its own left side, the value the tab slides animate. It
    /// is 300 shorter than its parent and sits 40 below the middle, which leaves 190 free above and
    /// 110 below.
    /// </summary>
    private static Node Sheet(string name, float x, float width)
    {
        var sheet = new Node(name)
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(0, 1),
            Pivot = new(0, 0.5f),
            SizeDelta = new(width, -300),
            AnchoredPosition = new(x, -40),
        };
        return sheet;
    }

    private static Node BuildPanel(out ProfilePanelView view)
    {
        // The sheet stands at 0 from the start and only the background begins off to the side. The
        // CV differs: there the whole sheet starts hidden.
        var panel = Sheet("ProfilePanel", 0, PanelWidth);
        var background = new Node("Background")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(0, 1),
            SizeDelta = new(SidePanelFrame.Width, 0),
            AnchoredPosition = new(ProfilePanelView.BackgroundClosedX, 0),
        };
        background.AddComponent(
            new RoundedBox(Palette.Cream)
            {
                ShadeOffset = 10,
                ShadeColor = Palette.Ink.WithAlpha(0x38),
            }
        );
        panel.Add(background);
        // The content rides on the background, so that both slide in together.
        var content = new Node("Content").Stretch();
        // The margin is shared by both ends, so 25 units of paper lie above the first row and 25
        // below the last.
        content.SizeDelta = new(-40, -ContentMargin);
        background.Add(content);
        // Distance from the content's top to the next row. Each Row call advances it, so the order
        // of the calls is the order on screen.
        var y = 0f;
        Row(content, Heading("UI/SIDEPANEL_PROFILE_TITLE"), ref y, 90);

        var who = Row(content, new Node("Director"), ref y, 190);
        var badge = new LevelBadge(1, 150)
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            AnchoredPosition = new(90, 0),
        };
        who.Add(badge);
        var name = Words(who, Theme.HeadingSize, Palette.Ink, 190, 30, 560);
        var revenueCaption = Theme.Label(
            "UI/SIDEPANEL_PROFILEDETAIL_REVENUE",
            Theme.CaptionSize,
            Palette.Muted
        );
        // Caption and amount share a line: the caption runs from 190 to 440 and the amount starts
        // at 450.
        Place(who, revenueCaption, 190, -30, 250);
        var revenue = Words(who, Theme.HeadingSize, Palette.Shade(Palette.Gold), 450, -30, 300);

        var next = Row(content, new Node("NextReward"), ref y, 230);
        next.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 4 });
        var nextCaption = Theme.Label(
            "UI/SIDEPANEL_PROFILE_NEXTREWARD",
            Theme.BodySize,
            Palette.Violet
        );
        Place(next, nextCaption, 30, 70, 500);
        var iconNode = new Node("Icon")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(130, 130),
            AnchoredPosition = new(30 + 65, -20),
        };
        var icon = iconNode.AddComponent(new Image { PreserveAspect = true });
        next.Add(iconNode);
        var nextTitle = Words(next, Theme.BodySize, Palette.Ink, 190, 0, 560);
        // Kept apart from the level number because WriteLevels hides this caption when no reward
        // is left, while the number's text then shows the maximum wording.
        var reach = Theme.Label(
            "UI/SIDEPANEL_PROFILE_REACHLEVEL",
            Theme.CaptionSize,
            Palette.Muted
        );
        Place(next, reach, 190, -60, 260);
        var nextLevel = Words(next, Theme.HeadingSize, Palette.Violet, 460, -60, 200);

        var detail = Theme.PrimaryButton("UI/SIDEPANEL_PROFILE_DETAILBUTTON");
        detail.Node.Name = "CvButton";
        // Row sets the full width, so the narrower size has to be assigned to the node it returns,
        // after the call. The button becomes 560 wide and stays centred.
        Row(content, detail.Node, ref y, Theme.ButtonHeight).SizeDelta = new(
            Inner - 200,
            Theme.ButtonHeight
        );

        // ProfilePanelPresenter switches this node on only when an achievements presenter exists,
        // so the title and button must both stay under it.
        var achievements = Row(content, new Node("Achievements"), ref y, 150);
        achievements.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 4 });
        Place(
            achievements,
            Theme.Label("UI/SIDEPANEL_ACHIEVEMENT_TITLE", Theme.BodySize, Palette.Ink),
            30,
            0,
            380
        );
        var achievementButton = Theme.QuietButton("UI/SIDEPANEL_ACHIEVEMENT_OPENBUTTON_INFO");
        achievementButton.Node.Anchor(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f));
        // The button's left edge is 760 - 20 - 330 = 410, exactly where the title's box ends (30 +
        // 380). Widening either makes them overlap.
        achievementButton.Node.SizeDelta = new(330, Theme.SmallestTap + 12);
        achievementButton.Node.AnchoredPosition = new(-20, 0);
        achievements.Add(achievementButton.Node);

        var service = Row(content, new Node("GameService"), ref y, 170);
        service.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 4 });
        Place(
            service,
            Theme.Label("UI/SIDEPANEL_GOOGLEPLAY_TITLE", Theme.BodySize, Palette.Ink),
            30,
            30,
            380
        );
        var status = Words(service, Theme.CaptionSize, Palette.Muted, 30, -35, 380);
        var signIn = ThemedButton.Create(
            ButtonStyle.Primary,
            300,
            Theme.SmallestTap + 12,
            name: "SignIn"
        );
        // Gets no words here; the view receives it as googlePlayBtnText, since the caption depends
        // on the sign-in state.
        var signInText = Theme.Words(Theme.ButtonTextSize, Palette.White);
        signIn.WithLabel(signInText);
        signIn.Node.Anchor(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f));
        signIn.Node.AnchoredPosition = new(-20, 0);
        service.Add(signIn.Node);

        // The sheet is as tall as the screen allows; the card is only as tall as what it holds, with no bare paper
        // under its last row.
        background.AnchorMin = new(0, 1);
        background.AnchorMax = new(0, 1);
        // The horizontal pivot stays in the middle, so BackgroundClosedX keeps its meaning; the
        // vertical one moves to the top, so the card's height extends downwards.
        background.Pivot = new(0.5f, 1);
        // After the last row y includes one gap too many, which is taken off. The fixed rows add
        // up to 830, so the height is 830 plus the button row, five gaps and the margin of 50.
        background.SizeDelta = new(SidePanelFrame.Width, y - Theme.Gap + ContentMargin);

        // Attached to the sheet, not the background, so it does not ride along with the paper. The
        // sheet's extra width lets it stand out past the paper's edge.
        var back = BackButton(panel);
        // ProfilePanelPresenter shows this while a game-service sign-in request is pending and
        // hides it when the answer comes.
        var blocker = InputBlocker.Backdrop("Blocker");
        blocker.SetActive(false);
        panel.Add(blocker);
        view = panel.AddComponent(
            new ProfilePanelView
            {
                previousBtn = back,
                detailButton = detail,
                achievementButton = achievementButton,
                googlePlayBtn = signIn,
                Background = background,
                Revenue = revenue,
                NextRewardTitleText = nextTitle,
                NextRewardLevel = nextLevel,
                reachLevelTitle = reach,
                CurrentLevel = badge.Number,
                nameTxt = name,
                googlePlayLoginStatusText = status,
                googlePlayBtnText = signInText.RequireComponent<Text>(),
                blocker = blocker,
                googleIosLoginCenter = service,
                achievementBlock = achievements,
                NextRewardIcon = icon,
            }
        );
        return panel;
    }

    private static Node BuildCv(out ProfileDetailView view, out Node list)
    {
        // Starts at the hidden position, and ProfileDetailView slides this whole node between
        // there and OpenX.
        var cv = Sheet("CurriculumVitae", ProfileDetailView.HiddenX, SidePanelFrame.Width);
        cv.AddComponent(
            new RoundedBox(Palette.Cream)
            {
                ShadeOffset = 10,
                ShadeColor = Palette.Ink.WithAlpha(0x38),
            }
        );
        var content = new Node("Content").Stretch();
        content.SizeDelta = new(-100, -60);
        cv.Add(content);
        var y = 0f;
        Row(content, Heading("UI/SIDEPANEL_PROFILEDETAIL_TITLE"), ref y, 90);
        var head = Row(content, new Node("Head"), ref y, 230);
        head.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 4 });
        Place(
            head,
            Theme.Label(
                "UI/SIDEPANEL_PROFILEDETAIL_DIRECTORDETAIL",
                Theme.CaptionSize,
                Palette.Muted
            ),
            30,
            80,
            300
        );
        var name = Words(head, Theme.HeadingSize, Palette.Ink, 30, 30, 460);
        Place(
            head,
            Theme.Label("UI/SIDEPANEL_PROFILEDETAIL_LEVEL", Theme.CaptionSize, Palette.Muted),
            520,
            80,
            240
        );
        var level = Words(head, Theme.HeadingSize, Palette.Violet, 520, 30, 240);
        Place(
            head,
            Theme.Label("UI/SIDEPANEL_PROFILEDETAIL_REVENUE", Theme.CaptionSize, Palette.Muted),
            30,
            -30,
            240
        );
        var revenue = Words(head, Theme.BodySize, Palette.Shade(Palette.Gold), 260, -30, 460);
        Place(
            head,
            Theme.Label("UI/SIDEPANEL_PROFILEDETAIL_ID", Theme.CaptionSize, Palette.Muted),
            30,
            -80,
            100
        );
        var id = Words(head, Theme.CaptionSize, Palette.Muted, 140, -80, 600);

        // Fills what the two rows above leave free. Shrinking a stretched node takes half from
        // each end, so moving it down by half the amount puts the whole loss at the top and keeps
        // the bottom edge in place.
        var viewport = new Node("Levels")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 1),
            SizeDelta = new(0, -(y + 30)),
            AnchoredPosition = new(0, -(y + 30) / 2),
        };
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new Image { Color = SkiaSharp.SKColors.Transparent });
        // Has no height until ProfileDetailPresenter builds the entries: three levels would make
        // it 3 * 166 = 498. The top pivot makes it grow downwards. ProfileDetailView reads the
        // starting Y of -10 as StartY and works out scroll positions from it.
        list = new Node("List")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(ProfileCvEntry.Width, 0),
            AnchoredPosition = new(0, -10),
        };
        viewport.Add(list);
        viewport.AddComponent(
            new ScrollView
            {
                Content = list,
                Viewport = viewport,
                Horizontal = false,
            }
        );
        content.Add(viewport);
        var back = BackButton(cv);
        view = cv.AddComponent(
            new ProfileDetailView
            {
                previousBtn = back,
                RevenueText = revenue,
                NameText = name,
                levelText = level,
                idText = id,
                ItemViewList = list,
            }
        );
        return cv;
    }

    /// <summary>A violet band with the sheet's title over it.</summary>
    private static Node Heading(string term)
    {
        var band = new Node("Heading");
        band.AddComponent(new RoundedBox(Palette.Violet) { CornerRadius = 28, EdgeDepth = 8 });
        var title = Theme.Title(term);
        title.Stretch();
        // Insets the title by 20 at each side and 8 at top and bottom; the lift of 4 then leaves 4
        // above and 12 below, clear of the band's 8-unit edge.
        title.SizeDelta = new(-40, -16);
        title.AnchoredPosition = new(0, 4);
        band.Add(title);
        return band;
    }

    /// <summary>
    /// Only builds and places the button, at the sheet's top right corner. Clicks are bound by
    /// whoever receives it: for the CV, ProfileDetailPresenter subscribes at each opening.
    /// </summary>
    private static Button BackButton(Node sheet)
    {
        var back = ThemedButton.Create(
            ButtonStyle.Danger,
            Theme.IconButtonSize,
            Theme.IconButtonSize,
            Theme.IconButtonSize / 2,
            "Back"
        );
        back.SetHighlight(0);
        back.WithIcon("ui/close", Theme.IconButtonSize * 0.5f);
        back.Node.Anchor(new(1, 1), new(1, 1));
        back.Node.AnchoredPosition = new(-30, -20);
        sheet.Add(back.Node);
        return back;
    }

    /// <summary>
    /// Hangs the row from the content's top centre and overwrites its anchors, pivot and size, so
    /// values set before the call are lost. With y at 0, a row of 90 lands at the top and leaves y
    /// at 90 plus the gap.
    /// </summary>
    private static Node Row(Node content, Node row, ref float y, float height)
    {
        row.AnchorMin = new(0.5f, 1);
        row.AnchorMax = new(0.5f, 1);
        row.Pivot = new(0.5f, 1);
        row.SizeDelta = new(Inner, height);
        row.AnchoredPosition = new(0, -y);
        content.Add(row);
        y += height + Theme.Gap;
        return row;
    }

    /// <summary>
    /// Here x is the label's left edge and y its distance from the parent's middle line, positive
    /// upwards. The box is 48 high, so lines need about that spacing. The label must carry a Text
    /// component.
    /// </summary>
    private static void Place(Node parent, Node label, float x, float y, float width)
    {
        label.Anchor(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f));
        label.SizeDelta = new(width, 48);
        label.AnchoredPosition = new(x, y);
        label.RequireComponent<Text>().Alignment = TextAlign.Left;
        parent.Add(label);
    }

    /// <summary>
    /// Makes an empty label and returns its Text, not its node, because callers store it in a view
    /// to be filled later.
    /// </summary>
    private static Text Words(
        Node parent,
        float size,
        SkiaSharp.SKColor color,
        float x,
        float y,
        float width
    )
    {
        var label = Theme.Words(size, color);
        Place(parent, label, x, y, width);
        return label.RequireComponent<Text>();
    }
}
