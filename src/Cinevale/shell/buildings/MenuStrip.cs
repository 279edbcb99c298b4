using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// Builds the building menu strip: a panel anchored under the screen's bottom edge with the row of six building
/// menus, each with its name band, and the close icon that rises above it while it is open.
/// </summary>
public sealed class MenuStrip
{
    /// <summary>Each building's title term, by page.</summary>
    public static readonly string[] TitleTerms =
    [
        "UI/MENU_TROPHY_TITLE",
        "UI/MENU_RESEARCH_TITLE",
        "UI/MENU_ACADEMY_TITLE",
        "UI/MENU_STUDIO_TITLE",
        "UI/MENU_STORE_TITLE",
        "UI/MENU_TVSHOW_TITLE",
    ];

    /// <summary>Margin of the body inside the strip, in canvas units.</summary>
    public const float Margin = 36;

    /// <summary>Distance of the close icon's centre from the strip's right edge, in canvas units.</summary>
    public const float CloseIconInset = 90;

    private MenuStrip(
        Node root,
        MenuScrollSnap snap,
        MenuScrollSnapRect pager,
        OpenCloseMenu[] buttons,
        CloseMenuIcon icon
    )
    {
        Root = root;
        Pager = pager;
        Snap = snap;
        Buttons = buttons;
        Icon = icon;
    }

    public Node Root { get; }

    public MenuScrollSnap Snap { get; }

    /// <summary>The strip's own pager, which pages the city by sideways swipes.</summary>
    public MenuScrollSnapRect Pager { get; }

    public OpenCloseMenu[] Buttons { get; }

    public CloseMenuIcon Icon { get; }

    /// <summary>The nodes whose start-up set-up the initializer runs, in order: the strip, each button, the icon.</summary>
    public IEnumerable<Node> StartNodes => [Snap.Node, .. Buttons.Select(b => b.Node), Icon.Node];

    /// <summary>Builds the strip; its swipes page the given city pager.</summary>
    public static MenuStrip Build(BuildingScrollSnapRect city)
    {
        // The strip rests on the page dots and slides down behind them: the holder clips what passes below its edge.
        var holder = new Node("Menu Strip Holder");
        holder.Anchor(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0.5f, 0));
        holder.AnchoredPosition = new Vector2(0, CityDots.BarHeight);
        holder.SizeDelta = new Vector2(0, -CityDots.BarHeight);
        holder.AddComponent(new RectMask());
        var root = new Node("Menu Strip");
        root.Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        root.Place(0, -MenuStripLayout.Height, 0, MenuStripLayout.Height);
        holder.Add(root);
        // First, so that it hides behind the panel while it rests.
        var icon = CloseIcon();
        root.Add(icon.Node);
        var panel = new Node("Panel").Stretch();
        panel.SizeDelta = new Vector2(Theme.Outline * 2, 0);
        panel.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = Theme.CornerRadius });
        root.Add(panel);
        var row = new Node("Menus").Stretch();
        var mask = new Node("Row Mask").Stretch().With(new RectMask());
        mask.Add(row);
        root.Add(mask);
        var slots = new MenuStripSlot[FSM.BuildingCount];
        var buttons = new OpenCloseMenu[FSM.BuildingCount];
        for (var page = 0; page < slots.Length; page++)
        {
            var menu = Menu(page, out buttons[page]);
            slots[page] = menu.RequireComponent<MenuStripSlot>();
            row.Add(menu);
        }
        var stand = new Node("Page Stand-ins");
        stand.Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        for (var page = 0; page < FSM.BuildingCount; page++)
            stand.Add(new Node("Stand-in " + CityPages.BuildingNames[page]));
        root.Add(stand);
        var pager = root.AddComponent(
            new MenuScrollSnapRect
            {
                Content = stand,
                Horizontal = true,
                Vertical = false,
                Movement = ScrollMovement.Unrestricted,
                Inertia = false,
                buildingName = CityPages.BuildingNames,
                menuRow = row,
                buildingSnap = city,
            }
        );
        // Over the menus and as tall as the strip: the lessons put their masks and hands for the menus in here.
        var lessons = new Node("Lesson Panel");
        lessons.Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        lessons.Place(0, 0, 0, MenuStripLayout.Height);
        root.Add(lessons);
        var view = root.AddComponent(
            new MenuScrollSnapView { container = row, tutorialContainer = lessons }
        );
        // On the holder, which stays active: the strip itself is out of the tree while it is closed.
        var snap = holder.AddComponent(new MenuScrollSnap { view = view, slots = slots });
        root.SetActive(false);
        return new MenuStrip(holder, snap, pager, buttons, icon);
    }

    /// <summary>Runs the start-up set-up where no initializer does (the gallery, tests).</summary>
    public void StartAlone()
    {
        foreach (var node in StartNodes)
            node.RequireComponent<InitializerStart>().InitStart(static () => { });
    }

    private static Node Menu(int page, out OpenCloseMenu button)
    {
        var menu = new Node("Menu " + CityPages.BuildingNames[page]).Stretch();
        menu.AnchoredPosition = new Vector2((page - FSM.StudioPage) * MenuStripLayout.PageShift, 0);
        var header = new Node("Header");
        header.Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        header.Place(0, 0, 0, MenuStripLayout.HeaderHeight);
        var band = header.AddComponent(
            new RoundedBox(Palette.Violet)
            {
                CornerRadius = Theme.CornerRadius,
                Highlight = 0.25f,
                EdgeDepth = 8,
                EdgeColor = Palette.Shade(Palette.Violet),
            }
        );
        var title = Theme.Title(TitleTerms[page]).Stretch(Theme.Gap);
        title.RequireComponent<Text>().RaycastTarget = false;
        header.Add(title);
        var press = header.AddComponent(new Button { TargetGraphic = band, Target = title });
        button = header.AddComponent(
            new OpenCloseMenu { OpenCloseButton = press, Studio = page == FSM.StudioPage }
        );
        var body = new Node("Body").Stretch();
        body.SizeDelta = new Vector2(-2 * Margin, -MenuStripLayout.HeaderHeight - 2 * Margin);
        body.AnchoredPosition = new Vector2(0, -MenuStripLayout.HeaderHeight / 2);
        menu.Add(body);
        menu.Add(header);
        menu.AddComponent(new MenuStripSlot { building = (BuildingType)page, body = body });
        return menu;
    }

    private static CloseMenuIcon CloseIcon()
    {
        var themed = Theme.IconButton("ui/close", "Close Icon");
        var node = themed.Node;
        node.Anchor(new Vector2(1, 1), new Vector2(1, 1), new Vector2(0.5f, 0.5f));
        node.AnchoredPosition = new Vector2(-CloseIconInset, CloseMenuIcon.ClosedY);
        return node.AddComponent(new CloseMenuIcon { button = themed });
    }
}
