/*
 * Builds one page of interface pieces in a scene, chosen by a face string. Build adds a stretched
 * root, then either hands it to CharacterGallery and stops, or adds the top bar and goes on to the
 * popup or the pieces. The helpers for buttons, bars and cards take a y coordinate and place their
 * rows downward from it, so only the numbers Build passes keep the sections apart. Sample fills,
 * amounts and texts are written into the helpers.
 */
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>The gallery page of the shared pieces: every button in each state, cards, bars, badges and popups.</summary>
public static class UiGallery
{
    public const string Name = "sheet-ui";
    public const string PiecesFace = "pieces";
    public const string PopUpFace = "popup";
    public const string CharactersFace = "characters";
    public const string SheetFace = "characters-sheet";
    /// <summary>
    /// A face listed here also needs its own branch in Build, since a string Build does not
    /// recognise draws the pieces page.
    /// </summary>
    public static readonly string[] Faces = [PiecesFace, PopUpFace, CharactersFace, SheetFace];

    private const float ColumnWidth = 250;

    public static void Build(Scene scene, string face)
    {
        var root = scene.Add(new Node("Gallery").Stretch());
        root.AddComponent(new Image { Color = Palette.Paper });
        if (face == CharactersFace)
        {
            CharacterGallery.Cast(root);
            return;
        }
        if (face == SheetFace)
        {
            CharacterGallery.Sheet(root);
            return;
        }
        TopBar(root);
        if (face == PopUpFace)
        {
            Cards(root, 420);
            // The game's own leave popup, so the sheet shows the one design the player meets.
            PopUpGallery.Open(root, LeaveView.Build(), view => view.Open());
            return;
        }
        Buttons(root, 650);
        Bars(root, -130);
        Cards(root, -470);
    }

    private static void TopBar(Node root)
    {
        var pills = new Row(gap: 40, name: "Pills") { AnchoredPosition = new(0, 890) };
        pills.Add(new CurrencyPill(Currency.Ticket, 190, Whole));
        pills.Add(new CurrencyPill(Currency.Coin, 300, Whole));
        pills.Add(new CurrencyPill(Currency.Gem, 200, Whole));
        pills.Add(new CurrencyPill(Currency.Star, 200, Whole));
        // Amounts pair with pills by position, so a pill added or moved above needs the same
        // change here. The cast also requires these children to be CurrencyPill nodes.
        double[] amounts = [12, 48200, 35, 120];
        for (var i = 0; i < amounts.Length; i++)
            ((CurrencyPill)pills.Children[i]).Amount.Set(amounts[i], instantly: true);
        root.Add(pills);

        var level = new LevelBar(7, "Robin") { AnchoredPosition = new(-265, 770) };
        level.Progress.Value = 0.62f;
        root.Add(level);

        var book = Theme.IconButton("ui/book", "Book");
        book.Node.AnchoredPosition = new(360, 770);
        Badge.On(book.Node);
        var gear = Theme.IconButton("ui/gear", "Settings");
        gear.Node.AnchoredPosition = new(470, 770);
        root.Add(book);
        root.Add(gear);
    }

    private static void Buttons(Node root, float top)
    {
        string[] states = ["normal", "pressed", "disabled", "short"];
        // These are factories, not buttons, because each kind is built once per state: six kinds
        // by four states make 24 separate nodes, and a state set on one leaves the others alone.
        Func<ThemedButton>[] kinds =
        [
            () => Theme.PrimaryButton("UI/MENU_STUDIO_MAKINGMOVIE_STARTBUTTON_INFO"),
            () => Theme.GemButton("Extra/SKIP", "2"),
            () => Theme.VideoButton("Extra/WATCH"),
            () => Theme.CoinButton("1.5 K"),
            () => Theme.QuietButton("UI/POPUP_PROMINENCE_LATERBUTTONINFO"),
            () => Theme.DangerButton("UI/POPUP_DISBAND_TITLE"),
        ];
        for (var row = 0; row < kinds.Length; row++)
        for (var column = 0; column < states.Length; column++)
        {
            var button = kinds[row]();
            var node = button.Node;
            node.Name = $"{node.Name}-{states[column]}";
            node.SizeDelta = new(ColumnWidth - 20, 100);
            // Four columns centre on zero, at x -375, -125, 125 and 375. Buttons are 230 by 100,
            // which leaves 20 units between columns and 16 between rows.
            node.AnchoredPosition = new((column - 1.5f) * ColumnWidth, top - row * 116);
            root.Add(node);
            switch (states[column])
            {
                case "pressed":
                    ShowPressed(button);
                    break;
                case "disabled":
                    button.Interactable = false;
                    break;
                case "short":
                    button.Affordable = false;
                    break;
            }
        }
        string[] icons =
        [
            "ui/book",
            "ui/gear",
            "ui/bag",
            "ui/cap",
            "ui/camera",
            "ui/trophy",
            "ui/lock",
            "ui/clock",
        ];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = Theme.IconButton(icons[i], "Icon-" + i);
            // The icons follow the last button row: with top 650 and six kinds they lie at 650 -
            // 696 - 6 = -52. The 3.5 centres eight icons and must change with their number.
            icon.Node.AnchoredPosition = new((i - 3.5f) * 122, top - kinds.Length * 116 - 6);
            root.Add(icon);
        }
    }

    // The look a finger holding the button gives it, fixed for the picture.
    private static void ShowPressed(ThemedButton button)
    {
        // Scale and offset come from Button's own constants, so the picture follows them if they
        // change. The offset is taken from the current position, so a second call would lower the
        // face again.
        var face = button.Target!;
        face.LocalScale = new Vector2(Button.PressedScale);
        face.AnchoredPosition -= new Vector2(0, Button.PressDepthUnits);
    }

    private static void Bars(Node root, float y)
    {
        // The label rounds to whole tenths, so a fill of 0.08 is drawn as 8 percent but reads "1 /
        // 10".
        float[] fills = [0, 0.08f, 0.5f, 1];
        for (var i = 0; i < fills.Length; i++)
        {
            var green = new ProgressBar(460, 34, Palette.Green)
            {
                AnchoredPosition = new(-260, y - i * 52),
            };
            green.Value = fills[i];
            var gold = new ProgressBar(460, 46, Palette.Gold)
            {
                AnchoredPosition = new(260, y - i * 52),
            };
            gold.Value = fills[i];
            gold.Label.Content = string.Create(
                CultureInfo.InvariantCulture,
                $"{fills[i] * 10:0} / 10"
            );
            root.Add(green);
            root.Add(gold);
        }
        var tags = new Row(gap: 48, name: "Tags") { AnchoredPosition = new(0, y - 226) };
        // Each Currency value gets a tag, so a new one widens this row without a change here.
        foreach (var currency in Enum.GetValues<Currency>())
            tags.Add(new PriceTag(currency, "250", Theme.BodySize, outlined: false));
        var poor = new PriceTag(Currency.Gem, "500", Theme.BodySize, outlined: false)
        {
            Affordable = false,
        };
        tags.Add(poor);
        var dot = new Node("Notice") { SizeDelta = new(Badge.Diameter, Badge.Diameter) };
        dot.Add(new Badge());
        tags.Add(dot);
        tags.Add(new LevelBadge(12, 88));
        root.Add(tags);
    }

    private static void Cards(Node root, float top)
    {
        var running = new Card(
            "ui/clapper",
            new(0xFF, 0xB2, 0x5B),
            "UI/MENU_STUDIO_START_STUDIOTITLE"
        )
            .WithNote("0:42")
            .WithProgress(0.62f, Palette.Green)
            .WithCaption("UI/MENU_STUDIO_MAKINGMOVIE_TITLEFEATURING")
            .WithAction(Theme.GemButton("Extra/SKIP", "2"));
        var ready = new Card("ui/clapper", new(0x8F, 0xE0, 0xA5), "UI/MENU_STUDIO_TITLE")
            .WithCaption("UI/MENU_STUDIO_START_STUDIOINFO")
            .WithAction(Theme.PrimaryButton("UI/MENU_STUDIO_MAKINGMOVIE_STARTBUTTON_INFO"));
        var locked = new Card(
            "ui/lock",
            new(0xD9, 0xD3, 0xE6),
            "UI/MENU_STUDIO_LOCKEDADS_SKIPADSTITLE"
        )
            .WithCaption("UI/MENU_STUDIO_LOCKEDLEVEL_STUDIOINFO")
            .WithAction(Theme.VideoButton("Extra/WATCH"));
        Card[] cards = [running, ready, locked];
        // Cards step down by 190: -470, -660 and -850 on the pieces face, 420, 230 and 40 on the
        // popup face.
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].AnchoredPosition = new(0, top - i * 190);
            root.Add(cards[i]);
        }
    }

    /// <summary>
    /// Amounts from 1000 up are divided and keep at most one decimal: 48200 gives "48.2 K" and 1000
    /// gives "1 K". Smaller ones round to a whole number, so 999.6 reads "1000". K is the largest
    /// unit, so 1200000 reads "1200 K". The invariant culture keeps the decimal point independent
    /// of the machine's settings.
    /// </summary>
    private static string Whole(double amount) =>
        amount >= 1000
            ? string.Create(CultureInfo.InvariantCulture, $"{amount / 1000:0.#} K")
            : string.Create(CultureInfo.InvariantCulture, $"{amount:0}");
}
