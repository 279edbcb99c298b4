using System.Globalization;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The developer's panel over the city: each option of <see cref="SROptions"/> under its category, numbers with
/// minus and plus, buttons that act at once. A small tab in the corner opens it; it exists only with the debug flag.
/// </summary>
public sealed class DebugPanel : Node
{
    public const string NodeName = "DebugPanel";
    public const string TabName = "DebugTab";
    public const string CloseName = "DebugClose";

    public const string MinusPicture = "services/minus";

    public const float PanelWidth = 1020;
    public const float Margin = 28;
    public const float TitleHeight = 72;
    public const float LineHeight = Theme.ButtonHeight;
    public const float CategoryWidth = 220;
    public const float CellWidth = 360;

    /// <summary>The height of a number field's display name, over its round step buttons.</summary>
    public const float CaptionHeight = 38;
    public const float NumberLineHeight = CaptionHeight + Theme.IconButtonSize;
    public const float TabSize = 104;

    /// <summary>Where the tab sits on the left edge, as a fraction of the height from the bottom.</summary>
    public const float TabHeight = 0.62f;

    /// <summary>Options side by side on one line of a category.</summary>
    public const int CellsPerLine = 2;

    /// <summary>The most a stepper goes either way; the grants put no bound on the result.</summary>
    public const double AmountRange = 1e12;

    private readonly Node sheet;

    /// <summary>The panel itself, over everything; a scene holds it apart from the tab, which stays under popups.</summary>
    public Node Sheet => sheet;

    public DebugPanel(SROptions options)
        : base(NodeName)
    {
        this.Stretch();
        Tab = Theme.IconButton("ui/gear", TabName);
        // On the left edge, clear of the top bar above and the menu strip below.
        Tab.Node.AnchorMin = Tab.Node.AnchorMax = new(0, TabHeight);
        Tab.Node.Pivot = new(0, 0.5f);
        Tab.Node.SizeDelta = new(TabSize, TabSize);
        Tab.Node.AnchoredPosition = new(16, 0);
        Tab.Clicked += Open;
        Add(Tab.Node);

        sheet = new Node(NodeName + "Sheet")
            .Stretch()
            .With(new Image { Color = Palette.Ink.WithAlpha(0xB0) });
        var panel = new Node("Panel");
        panel.AddComponent(new RoundedBox(Palette.Cream) { ShadeOffset = 10 });
        var column = new Column(gap: Theme.GapSmall, padding: Padding.All(Margin))
        {
            Name = "Options",
        };
        column.Stretch();
        column.Fitter.Enabled = false;
        var title = Theme.Words(Theme.TitleSize, Palette.Ink, content: "Debug");
        title.Name = "Title";
        title.SizeDelta = new(PanelWidth - 2 * Margin, TitleHeight);
        title.AddComponent(
            new LayoutElement
            {
                PreferredWidth = PanelWidth - 2 * Margin,
                PreferredHeight = TitleHeight,
            }
        );
        column.Add(title);
        var linesHeight = 0f;
        foreach (var group in options.Options.GroupBy(o => o.Category))
        {
            var cells = group.OrderBy(o => o.SortPriority).ToList();
            for (var i = 0; i < cells.Count; i += CellsPerLine)
            {
                var line = cells.Skip(i).Take(CellsPerLine).ToList();
                var height = line.Any(o => o.IsNumber) ? NumberLineHeight : LineHeight;
                column.Add(Line(i == 0 ? group.Key : "", line, height));
                linesHeight += height + Theme.GapSmall;
            }
        }
        var close = Theme.QuietButton("Services/DEBUG_CLOSE");
        close.Node.Name = CloseName;
        close.Node.AddComponent(new LayoutElement { PreferredHeight = Theme.ButtonHeight });
        close.Clicked += Close;
        column.Add(close.Node);
        panel.SizeDelta = new(
            PanelWidth,
            2 * Margin + TitleHeight + linesHeight + Theme.GapSmall + Theme.ButtonHeight
        );
        panel.Add(column);
        sheet.Add(panel);
        sheet.SetActive(false);
    }

    public ThemedButton Tab { get; }

    public bool IsOpen => sheet.ActiveSelf;

    public void Open()
    {
        sheet.SetAsLastSibling();
        sheet.SetActive(true);
    }

    public void Close() => sheet.SetActive(false);

    /// <summary>One line of a category: its name (on its first line only) and up to two options.</summary>
    private static Node Line(string category, IEnumerable<DebugOption> cells, float height)
    {
        var line = new Row(
            gap: Theme.GapSmall,
            alignment: ChildAlignment.MiddleLeft,
            name: "Line " + category
        );
        line.AddComponent(new LayoutElement { PreferredHeight = height });
        var label = Theme.Words(Theme.CaptionSize, Palette.Muted, content: category);
        label.Name = "Category";
        var text = label.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        text.Weight = FontWeight.Bold;
        text.Wrap = true;
        label.AddComponent(
            new LayoutElement { PreferredWidth = CategoryWidth, PreferredHeight = height }
        );
        line.Add(label);
        foreach (var option in cells)
            line.Add(option.IsNumber ? NumberCell(option) : ButtonCell(option));
        return line;
    }

    /// <summary>A number field: its display name over the stepper (minus, the amount, plus).</summary>
    private static Node NumberCell(DebugOption option)
    {
        var cell = new Column(alignment: ChildAlignment.UpperCenter, name: option.Name);
        cell.Layout.ControlChildWidth = true;
        cell.Layout.ControlChildHeight = true;
        cell.AddComponent(
            new LayoutElement { PreferredWidth = CellWidth, PreferredHeight = NumberLineHeight }
        );
        var caption = Theme.Words(Theme.CaptionSize, Palette.Muted, content: option.Name);
        caption.Name = "DisplayName";
        caption.RequireComponent<Text>().Weight = FontWeight.Bold;
        caption.AddComponent(
            new LayoutElement
            {
                PreferredWidth = CellWidth,
                MinHeight = CaptionHeight,
                PreferredHeight = CaptionHeight,
            }
        );
        cell.Add(caption);
        var box = new Row(
            gap: Theme.GapSmall,
            alignment: ChildAlignment.MiddleCenter,
            name: "Stepper"
        );
        box.AddComponent(
            new LayoutElement { PreferredWidth = CellWidth, PreferredHeight = Theme.IconButtonSize }
        );
        cell.Add(box);
        var minus = Theme.IconButton(MinusPicture, "Minus");
        var value = Theme.Words(Theme.BodySize, Palette.Ink);
        value.Name = "Value";
        value.AddComponent(
            new LayoutElement { FlexibleWidth = 1, PreferredHeight = Theme.IconButtonSize }
        );
        var plus = Theme.IconButton("ui/plus", "Plus");
        box.Add(minus.Node);
        box.Add(value);
        box.Add(plus.Node);
        var stepper = box.AddComponent(
            new Stepper
            {
                Min = -AmountRange,
                Max = AmountRange,
                Step = option.Increment,
                Format = v => v.ToString("N0", CultureInfo.InvariantCulture),
            }
        );
        stepper.Decrease = minus;
        stepper.Increase = plus;
        stepper.Label = value.RequireComponent<Text>();
        stepper.SetWithoutNotify(option.Read!());
        stepper.ValueChanged += v => option.Write!(v);
        return cell;
    }

    /// <summary>A member name as words: "PrintObjectID" reads "Print Object ID".</summary>
    public static string Spaced(string name)
    {
        var words = new System.Text.StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            if (
                i > 0
                && name[i - 1] != ' '
                && char.IsUpper(name[i])
                && (char.IsLower(name[i - 1]) || (i + 1 < name.Length && char.IsLower(name[i + 1])))
            )
                words.Append(' ');
            words.Append(name[i]);
        }
        return words.ToString();
    }

    private static Node ButtonCell(DebugOption option)
    {
        var button = Theme.PrimaryButton("Services/DEBUG_RUN");
        button.Node.Name = option.Name;
        button.Label!.Node.GetComponent<LocalisedText>()?.Destroy();
        button.Label.Content = Spaced(option.Name);
        button.Label.FontSize = Theme.CaptionSize;
        button.Node.AddComponent(
            new LayoutElement { PreferredWidth = CellWidth, PreferredHeight = LineHeight }
        );
        button.Clicked += option.Press!;
        return button.Node;
    }
}
