using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The look of a popup's window: a cream panel under a violet ribbon with the title, a column of content below the
/// ribbon and a row of buttons along the bottom edge.
/// </summary>
public sealed class PopUpWindow : Node
{
    public const float RibbonHeight = PopUpFrame.RibbonHeight;

    /// <summary>Room kept inside the panel's edges, in design units.</summary>
    public const float Margin = PopUpFrame.BodyMargin;

    /// <summary>Height of the button row, with room for the buttons' edge and shade, in design units.</summary>
    public const float ButtonRowHeight = Theme.ButtonHeight + 24;

    public PopUpWindow(string name, string titleTerm, Vector2 size)
        : base(name)
    {
        SizeDelta = size;
        AnchoredPosition = new(0, -RibbonHeight / 4);
        var panel = new Panel(size.X, size.Y);
        panel.Stretch();
        Add(panel);

        Add(PopUpFrame.TitleRibbon(titleTerm, out var title));
        Title = title.RequireComponent<LocalisedText>();

        Body = new Column(gap: Theme.Gap, name: "Body")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(-2 * Margin, 0),
            AnchoredPosition = new(0, -(RibbonHeight * 0.3f + Margin)),
        };
        Add(Body);

        Buttons = new Row(gap: Theme.Gap, alignment: ChildAlignment.MiddleCenter, name: "Buttons")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 0),
            Pivot = new(0.5f, 0),
            SizeDelta = new(-2 * Margin, ButtonRowHeight),
            AnchoredPosition = new(0, Margin * 0.75f),
        };
        Buttons.Layout.ControlChildWidth = false;
        Buttons.Layout.ControlChildHeight = false;
        Buttons.Layout.ExpandChildHeight = false;
        Buttons.Fitter.Enabled = false;
        Add(Buttons);
    }

    public LocalisedText Title { get; }

    /// <summary>The texts and pictures of the popup, stacked under the ribbon.</summary>
    public Column Body { get; }

    /// <summary>The popup's answers, side by side along the bottom.</summary>
    public Row Buttons { get; }

    /// <summary>Adds a line of wrapped text to the body and returns it.</summary>
    public Text AddParagraph(string name, float height)
    {
        var node = Theme.Words(Theme.BodySize, Palette.Ink);
        node.Name = name;
        node.SizeDelta = new(0, height);
        node.AddComponent(new LayoutElement { PreferredHeight = height });
        var text = node.RequireComponent<Text>();
        text.Wrap = true;
        Body.Add(node);
        return text;
    }
}
