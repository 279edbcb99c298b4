using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Scenes.Tests;

/// <summary>
/// The frame of the developers' test scenes: a title, the last result in a message box, a few input fields and a
/// grid of buttons, three to a row, each named after its handler so a script can press it. Nothing here is seen by players.
/// </summary>
public sealed class TestBench
{
    public const float Margin = 32;
    public const float TitleHeight = 64;
    public const float MessageHeight = 220;
    public const float FieldHeight = 60;
    public const float ButtonHeight = 80;
    public const int Columns = 3;

    /// <summary>One button's width: three to a row across the canvas within the margins.</summary>
    public const float CellWidth =
        (Canvas.Width - 2 * Margin - (Columns - 1) * Theme.GapSmall) / Columns;

    private readonly Column column;
    private Node target;
    private Node? grid;
    private int inRow;

    public TestBench(Scene scene, string title)
    {
        scene.Add(new Node("Ground").Stretch().With(new Image { Color = Palette.Cream }));
        column = new Column(gap: Theme.GapSmall, padding: Padding.All(Margin)) { Name = "Bench" };
        column.Stretch();
        column.Fitter.Enabled = false;
        var heading = Theme.Words(Theme.HeadingSize, Palette.Ink, content: title);
        heading.Name = "Title";
        heading.SizeDelta = new(Canvas.Width - 2 * Margin, TitleHeight);
        heading.AddComponent(
            new LayoutElement
            {
                PreferredWidth = Canvas.Width - 2 * Margin,
                PreferredHeight = TitleHeight,
            }
        );
        column.Add(heading);
        var box = new Node("MessageBox").With(new RoundedBox(Palette.White) { CornerRadius = 18 });
        box.AddComponent(new LayoutElement { PreferredHeight = MessageHeight });
        var message = Theme.Words(Theme.CaptionSize, Palette.Ink);
        message.Name = "Message";
        message.Stretch();
        message.SizeDelta = new(-32, -24);
        Message = message.RequireComponent<Text>();
        Message.Wrap = true;
        Message.RichText = false;
        Message.Alignment = TextAlign.Left;
        Message.VerticalAlignment = TextVerticalAlign.Top;
        box.Add(message);
        column.Add(box);
        scene.Add(column);
        target = column;
    }

    /// <summary>Starts a panel: what is added next goes into it, until <see cref="EndPanel"/>. Panels can be hidden.</summary>
    public Node BeginPanel(string name)
    {
        var panel = new Column(gap: Theme.GapSmall) { Name = name };
        panel.Layout.ControlChildWidth = true;
        column.Add(panel);
        target = panel;
        grid = null;
        return panel;
    }

    public void EndPanel()
    {
        target = column;
        grid = null;
    }

    public Text Message { get; }

    /// <summary>A line of text across the bench, empty until the scene fills it.</summary>
    public Text AddLine(string name)
    {
        var line = Theme.Words(Theme.CaptionSize, Palette.Ink);
        line.Name = name;
        line.AddComponent(new LayoutElement { PreferredHeight = FieldHeight });
        var text = line.RequireComponent<Text>();
        text.RichText = false;
        text.Alignment = TextAlign.Left;
        grid = null;
        target.Add(line);
        return text;
    }

    /// <summary>A text field across the bench; its value is read when a button needs it.</summary>
    public TextField AddField(string name, string placeholder) => AddFields((name, placeholder))[0];

    /// <summary>Text fields side by side on one line.</summary>
    public TextField[] AddFields(params (string Name, string Placeholder)[] fields)
    {
        var line = new Row(
            gap: Theme.GapSmall,
            alignment: ChildAlignment.MiddleCenter,
            name: "Fields"
        );
        line.AddComponent(new LayoutElement { PreferredHeight = FieldHeight });
        line.Fitter.Enabled = false;
        var made = new TextField[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var node = new Node(fields[i].Name).With(
                new RoundedBox(Palette.White) { CornerRadius = 18 }
            );
            node.AddComponent(
                new LayoutElement { FlexibleWidth = 1, PreferredHeight = FieldHeight }
            );
            var field = node.AddComponent(new TextField());
            field.Label.FontSize = Theme.CaptionSize;
            field.Placeholder.FontSize = Theme.CaptionSize;
            field.PlaceholderText = fields[i].Placeholder;
            line.Add(node);
            made[i] = field;
        }
        grid = null;
        target.Add(line);
        return made;
    }

    /// <summary>A labelled choice across the bench; <paramref name="changed"/> hears the chosen index.</summary>
    public Dropdown AddDropdown(
        string name,
        string label,
        IEnumerable<string> options,
        Action<int> changed
    )
    {
        var line = Line(name, ChildAlignment.MiddleCenter);
        line.Add(
            Caption(
                label,
                new LayoutElement { PreferredWidth = 260, PreferredHeight = FieldHeight }
            )
        );
        var box = new Node("Choice").With(new RoundedBox(Palette.White) { CornerRadius = 18 });
        box.AddComponent(new LayoutElement { FlexibleWidth = 1, PreferredHeight = FieldHeight });
        var dropdown = box.AddComponent(new Dropdown(options) { FontSize = Theme.CaptionSize });
        dropdown.ValueChanged += changed;
        line.Add(box);
        return dropdown;
    }

    /// <summary>A labelled switch across the bench, off at first.</summary>
    public Toggle AddToggle(string name, string label)
    {
        var line = Line(name, ChildAlignment.MiddleLeft);
        var box = new Node("Switch").With(new RoundedBox(Palette.White) { CornerRadius = 18 });
        box.AddComponent(
            new LayoutElement { PreferredWidth = FieldHeight, PreferredHeight = FieldHeight }
        );
        var mark = new Node("Checkmark").With(new RoundedBox(Palette.Violet) { CornerRadius = 12 });
        mark.Stretch();
        mark.SizeDelta = new(-20, -20);
        box.Add(mark);
        var toggle = box.AddComponent(new Toggle { Checkmark = mark });
        toggle.SetWithoutNotify(false);
        line.Add(box);
        line.Add(
            Caption(label, new LayoutElement { FlexibleWidth = 1, PreferredHeight = FieldHeight })
        );
        return toggle;
    }

    /// <summary>A new line across the bench, one field high, for a labelled control.</summary>
    private Row Line(string name, ChildAlignment alignment)
    {
        var line = new Row(gap: Theme.GapSmall, alignment: alignment, name: name);
        line.AddComponent(new LayoutElement { PreferredHeight = FieldHeight });
        line.Fitter.Enabled = false;
        grid = null;
        target.Add(line);
        return line;
    }

    private static Node Caption(string label, LayoutElement size)
    {
        var caption = new Node("Label").With(
            new Text(label)
            {
                FontSize = Theme.CaptionSize,
                Color = Palette.Ink,
                Alignment = TextAlign.Left,
            }
        );
        caption.AddComponent(size);
        return caption;
    }

    /// <summary>A button in the grid, named after its handler.</summary>
    public ThemedButton AddButton(string name, string label, Action press)
    {
        if (grid is null || inRow == Columns)
        {
            grid = new Row(
                gap: Theme.GapSmall,
                alignment: ChildAlignment.MiddleCenter,
                name: "Buttons"
            );
            grid.AddComponent(new LayoutElement { PreferredHeight = ButtonHeight });
            // Each button keeps its cell's width, whatever its label would like.
            ((Row)grid)
                .Layout
                .ControlChildWidth = false;
            ((Row)grid).Fitter.Enabled = false;
            target.Add(grid);
            inRow = 0;
        }
        var button = Theme.QuietButton("Services/DEBUG_RUN");
        button.Node.Name = name;
        button.Label!.Node.GetComponent<LocalisedText>()?.Destroy();
        button.Label.Content = label;
        button.Label.FontSize = Theme.CaptionSize;
        button.Node.AddComponent(
            new LayoutElement { FlexibleWidth = 1, PreferredHeight = ButtonHeight }
        );
        button.Clicked += press;
        grid.Add(button.Node);
        inRow++;
        return button;
    }

    /// <summary>Starts a new row of buttons.</summary>
    public void Break() => grid = null;
}
