/*
 * Builds the shared layout of the developer views from text terms and button styles. The panel's
 * height is worked out from the number of buttons, then a column is filled with the texts and the
 * buttons. The caller gets the root, to attach its view to, and the buttons, to wire up.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>The plain panel of the developer's start-up menus: a heading, a line of help and a column of buttons.</summary>
public static class DebugPanel
{
    public const float Width = 860;

    private const float Margin = 64;

    // Heading and help paragraph together, in design units.
    private const float TextHeight = 230;

    public static (Node Root, ThemedButton[] Buttons) Build(
        string name,
        string titleTerm,
        string infoTerm,
        params (string Term, ButtonStyle Style)[] buttons
    )
    {
        var root = new Node(name).Stretch();
        // Without buttons this is 2 * 64 + 230 = 358 units; each button adds its own height and
        // one gap.
        var height =
            2 * Margin + TextHeight + buttons.Length * (Theme.ButtonHeight + Theme.GapLarge);
        var panel = new Panel(Width, height);
        root.Add(panel);
        var column = new Column(gap: Theme.GapLarge, padding: Padding.All(Margin), name: "Content")
        {
            Theme.Heading(titleTerm),
            Theme.Paragraph(infoTerm),
        };
        column.Layout.ExpandChildWidth = false;
        panel.Add(column.Stretch());
        var made = new ThemedButton[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (term, style) = buttons[i];
            // The width left between the margins is 860 - 2 * 64 = 732 units.
            made[i] = ThemedButton.Create(
                style,
                Width - 2 * Margin,
                Theme.ButtonHeight,
                name: term
            );
            made[i]
                .WithLabel(Theme.Label(term, Theme.ButtonTextSize, Palette.White, outlined: true));
            column.Add(made[i].Node);
        }
        // The array keeps the order of the arguments, which callers rely on to pick buttons by
        // index.
        return (root, made);
    }
}
