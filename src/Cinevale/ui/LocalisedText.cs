using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale.Ui;

/// <summary>Keeps a label's words in step with the term it shows.</summary>
public sealed class LocalisedText(string term) : Component
{
    public string Term { get; private set; } = term;

    /// <summary>Shows another term.</summary>
    public void Show(string next)
    {
        Term = next;
        Refresh();
    }

    protected override void Awake() => Refresh();

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (Node.GetComponent<Text>() is { } text)
            text.Content = Node.Runtime is { } runtime ? TextTable.Of(runtime).Get(Term) : Term;
    }
}
