using Cinevale.Ui;

namespace Cinevale.Scenes.Tests;

/// <summary>The words on a test scene's button, changed as its state changes (the login method's name).</summary>
public sealed class ThemedButtonLabel(ThemedButton button)
{
    public ThemedButton Button { get; } = button;

    public void Set(string words) => Button.Label!.Content = words;
}
