using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>How a switch of the settings panel looks when on and when off: green with its word when on, grey when off.</summary>
public static class SettingSwitch
{
    public const string OnTerm = "Extra/ON";
    public const string OffTerm = "Extra/OFF";

    public const float Width = 200;

    public static ThemedButton Build(string name)
    {
        var button = ThemedButton.Create(
            ButtonStyle.Primary,
            Width,
            Theme.ButtonHeight * 0.8f,
            name: name
        );
        button.WithLabel(Theme.Words(Theme.ButtonTextSize, Palette.White));
        return button;
    }

    /// <summary>Paints the switch as its state is; the word comes from the text table of the switch's engine.</summary>
    public static void Show(ThemedButton button, Text text, bool on)
    {
        button.Style = on ? ButtonStyle.Primary : ButtonStyle.Unavailable;
        var term = on ? OnTerm : OffTerm;
        text.Content = button.Node.Runtime is { } runtime ? TextTable.Of(runtime).Get(term) : term;
    }
}
