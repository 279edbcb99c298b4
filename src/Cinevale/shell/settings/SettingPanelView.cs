/*
 * Builds the settings panel's node tree and holds its controls for the code that binds and paints
 * them. Build is the way to get a usable view: it lays out four picture rows and a two by two grid
 * of buttons, then hands the slide, buttons and texts to the new component. Initialize comes next,
 * hiding the panel and filling the row texts, after which Open and Close drive the slide. The view
 * keeps no on or off state: the presenter paints the three switches through SettingSwitch.Show and
 * subscribes to the buttons.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The settings panel: switches for sound effects, music and reminders, the support mail, and buttons to rate the
/// game, see more games, restore purchases and read the credits. It slides in from the right edge.
/// </summary>
public sealed class SettingPanelView : Component, ISidePanelView
{
    public const string HeaderTerm = "UI/SIDEPANEL_SETTING_HEADER";
    /// <summary>
    /// Build and Initialize append the row's index, so the second row, music, reads
    /// UI/SIDEPANEL_SETTING_TITLE_1; the info prefix works the same way.
    /// </summary>
    public const string TitleTermPrefix = "UI/SIDEPANEL_SETTING_TITLE_";
    public const string InfoTermPrefix = "UI/SIDEPANEL_SETTING_INFO_";
    public const string WriteTerm = "UI/SIDEPANEL_SETTING_WRITE";
    public const string RateTerm = "UI/SIDEPANEL_SETTING_RATEUS";
    public const string MoreGamesTerm = "UI/SIDEPANEL_SETTING_MOREGAMES";
    public const string CreditsTerm = "UI/SIDEPANEL_SETTING_CREDITS";
    public const string RestoreTerm = "Purchase/RESTORE";

    /// <summary>The rows' pictures in their order: effects, music, reminders, support.</summary>
    public static readonly string[] RowPictures =
    [
        "settings/sound",
        "settings/music",
        "settings/bell",
        "settings/mail",
    ];

    /// <summary>
    /// Set only by Build; tween, Open, Close and UnactiveMenu go through it and would throw on a
    /// view made any other way.
    /// </summary>
    private PanelSlide slide = null!;

    public ThemedButton previousBtn { get; private set; } = null!;

    public ThemedButton sfxSetting { get; private set; } = null!;

    public ThemedButton bgmSetting { get; private set; } = null!;

    public ThemedButton creditSetting { get; private set; } = null!;

    public ThemedButton notifBtn { get; private set; } = null!;

    public ThemedButton moreGamesBtn { get; private set; } = null!;

    public ThemedButton supportBtn { get; private set; } = null!;

    public ThemedButton rateUs { get; private set; } = null!;

    /// <summary>Grants again what the platform's store remembers buying on this device.</summary>
    public ThemedButton restorePurchase { get; private set; } = null!;

    public Text SFXText { get; private set; } = null!;

    public Text NotifText { get; private set; } = null!;

    public Text BGMText { get; private set; } = null!;

    /// <summary>
    /// The muted captions of the rows, not words on buttons: Build fills it with the info labels,
    /// in row order.
    /// </summary>
    public LocalisedText[] ButtonText { get; private set; } = [];

    public LocalisedText[] TitleText { get; private set; } = [];

    public Node myRectTrans => Node;

    public Tween tween => slide.tween;

    public static SettingPanelView Build()
    {
        // Two rows of buttons with a gap above, between and below them, which is the spacing
        // Corner lays out.
        var gridHeight = 2 * Theme.ButtonHeight + 3 * Theme.Gap;
        // Each row counts one small gap of its own, the last included, so four rows take four row
        // heights and four small gaps.
        var bodyHeight =
            RowPictures.Length * (SettingPanelLook.RowHeight + Theme.GapSmall) + gridHeight;
        var root = SettingPanelLook.Panel(
            "SettingPanel",
            HeaderTerm,
            SettingPanelLook.HeightFor(bodyHeight),
            out var back,
            out var body
        );
        var titles = new LocalisedText[RowPictures.Length];
        var infos = new LocalisedText[RowPictures.Length];
        var rows = new Node[RowPictures.Length];
        for (var i = 0; i < RowPictures.Length; i++)
        {
            var title = Theme.Label(
                TitleTermPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Theme.HeadingSize,
                Palette.Ink
            );
            var info = Theme.Label(
                InfoTermPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Theme.CaptionSize,
                Palette.Muted
            );
            titles[i] = title.RequireComponent<LocalisedText>();
            infos[i] = info.RequireComponent<LocalisedText>();
            rows[i] = SettingPanelLook.Row(
                "Row" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                RowPictures[i],
                title.RequireComponent<Text>(),
                info.RequireComponent<Text>()
            );
            body.Add(rows[i]);
        }
        var sfx = SettingSwitch.Build("SoundEffects");
        var bgm = SettingSwitch.Build("Music");
        var notif = SettingSwitch.Build("Notifications");
        // Same width and height as the switches, so the four controls match down the right side.
        var support = ThemedButton.Create(
            ButtonStyle.Quiet,
            SettingSwitch.Width,
            Theme.ButtonHeight * 0.8f,
            name: "Support"
        );
        support.WithLabel(Theme.Label(WriteTerm, Theme.ButtonTextSize, Palette.Ink));
        // The controls are tied to rows by fixed index, so reordering RowPictures alone would move
        // the pictures and leave the controls and texts behind; with fewer than four pictures
        // these lookups throw.
        SettingPanelLook.AtRight(rows[0], sfx);
        SettingPanelLook.AtRight(rows[1], bgm);
        SettingPanelLook.AtRight(rows[2], notif);
        SettingPanelLook.AtRight(rows[3], support);

        var rate = Wide(Theme.PrimaryButton(RateTerm), "RateUs");
        var more = Wide(Theme.QuietButton(MoreGamesTerm), "MoreGames");
        var credits = Wide(Theme.QuietButton(CreditsTerm), "Credits");
        var restore = Wide(Theme.QuietButton(RestoreTerm), "RestorePurchases");
        var grid = new Node("Buttons") { SizeDelta = new(0, gridHeight) };
        grid.AddComponent(new LayoutElement { PreferredHeight = gridHeight });
        Corner(grid, rate, 0, 0);
        Corner(grid, more, 1, 0);
        Corner(grid, credits, 0, 1);
        Corner(grid, restore, 1, 1);
        body.Add(grid);

        var view = root.AddComponent(new SettingPanelView());
        view.slide = new PanelSlide(root);
        view.previousBtn = back;
        view.sfxSetting = sfx;
        view.bgmSetting = bgm;
        view.notifBtn = notif;
        view.supportBtn = support;
        view.rateUs = rate;
        view.moreGamesBtn = more;
        view.creditSetting = credits;
        view.restorePurchase = restore;
        view.SFXText = sfx.Label!;
        view.BGMText = bgm.Label!;
        view.NotifText = notif.Label!;
        view.TitleText = titles;
        view.ButtonText = infos;
        return view;
    }

    /// <summary>Hides the panel and reads its fixed texts.</summary>
    public void Initialize()
    {
        UnactiveMenu();
        for (var i = 0; i < TitleText.Length; i++)
            TitleText[i]
                .Show(
                    TitleTermPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
        for (var i = 0; i < ButtonText.Length; i++)
            ButtonText[i]
                .Show(
                    InfoTermPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
    }

    public void Open() => slide.In();

    public void Close() => slide.Out();

    public Button PreviousBtn() => previousBtn;

    public Node SceneObject() => Node;

    public void UnactiveMenu() => slide.Hide();

    /// <summary>
    /// Half of what remains of the panel's width after a large gap at each side and one gap between
    /// the two columns.
    /// </summary>
    private const float WideWidth = (PanelSlide.Width - 2 * Theme.GapLarge - Theme.Gap) / 2;

    /// <summary>
    /// Renames and resizes the button it is given and returns that same one, so a themed button is
    /// made and shaped in one expression. The button must already have a label.
    /// </summary>
    private static ThemedButton Wide(ThemedButton button, string name)
    {
        button.Node.Name = name;
        button.Node.SizeDelta = new(WideWidth, Theme.ButtonHeight);
        // Short words on a wide face: kept on one line, shrunk only if a language needs it.
        button.Label!.Wrap = false;
        return button;
    }

    /// <summary>
    /// Column 0 hangs the button from the grid's top left corner and column 1 from its top right.
    /// Row 0 starts one gap below the top, row 1 a further button height and gap down, which leaves
    /// the third gap of gridHeight at the bottom.
    /// </summary>
    private static void Corner(Node grid, ThemedButton button, float column, int row)
    {
        button.Node.Anchor(new(column, 1), new(column, 1), new(column, 1));
        button.Node.AnchoredPosition = new(0, -Theme.Gap - row * (Theme.ButtonHeight + Theme.Gap));
        grid.Add(button.Node);
    }
}
