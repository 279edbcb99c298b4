/*
 * Builds the update popup's window and lets its presenter swap the three texts between variants.
 * Build starts with the update variant's texts and wires the properties that ShowTexts writes to.
 * The view attaches nothing to its button; the presenter binds the press each time the popup is
 * entered.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The update popup's window: a title, a line of information and its one button.</summary>
public sealed class UpdatePopUpView : PopUpView
{
    public const string NodeName = "UpdateWindow";
    public const string OkayName = "UpdateOkay";

    public static readonly Vector2 Size = new(860, 600);

    public const float ButtonWidth = 400;

    /// <summary>
    /// Null until Build assigns it, like the text properties below.
    /// </summary>
    public ThemedButton OkayButton { get; private set; } = null!;

    public LocalisedText titleText { get; private set; } = null!;

    public LocalisedText infoText { get; private set; } = null!;

    public LocalisedText buttonText { get; private set; } = null!;

    public static UpdatePopUpView Build()
    {
        var window = new PopUpWindow(NodeName, UpdateTexts.Update.Title, Size);
        var info = window.AddParagraph("Info", 240);
        // Must be present before infoText is looked up below, since RequireComponent expects to
        // find it.
        info.Node.AddComponent(new LocalisedText(UpdateTexts.Update.Info));
        var okay = Theme.PrimaryButton(UpdateTexts.Update.Button);
        okay.Node.Name = OkayName;
        okay.Node.SizeDelta = new(ButtonWidth, Theme.ButtonHeight);
        window.Buttons.Add(okay.Node);
        var view = window.AddComponent(new UpdatePopUpView());
        view.OkayButton = okay;
        view.titleText = window.Title;
        view.infoText = info.Node.RequireComponent<LocalisedText>();
        view.buttonText = okay.Label!.Node.RequireComponent<LocalisedText>();
        return view;
    }

    /// <summary>Shows one variant's three texts.</summary>
    public void ShowTexts(UpdateTexts texts)
    {
        // The texts are term keys that LocalisedText resolves, and they stay until the next call,
        // so an entry that skips this keeps the last variant.
        titleText.Show(texts.Title);
        infoText.Show(texts.Info);
        buttonText.Show(texts.Button);
    }

    public void Open() => Show();
}
