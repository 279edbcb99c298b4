using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// A popup whose content items appear one after another once it has settled, with a skip that shows them all at
/// once: the trophy's reveal and the prominence claim. A lesson may hold the last item back and reveal it itself.
/// </summary>
public abstract class RevealPopUpView(float popUpDuration) : PopUpView
{
    public const string SkipTerm = "Extra/SKIP";

    /// <summary>Seconds over which every content item is revealed.</summary>
    public float PopUpDuration { get; set; } = popUpDuration;

    /// <summary>The items, in the order they appear.</summary>
    public List<Node> popupContent { get; } = [];

    public ThemedButton skipBtn { get; private set; } = null!;

    /// <summary>A content item in a holder of fixed height, so the items around it keep their places while it pops.</summary>
    protected Node Item(PopUpWindow window, string name, float height)
    {
        var holder = new Node(name + "Holder") { SizeDelta = new(0, height) };
        holder.AddComponent(new LayoutElement { PreferredHeight = height });
        var item = new Node(name).Stretch();
        holder.Add(item);
        window.Body.Add(holder);
        popupContent.Add(item);
        return item;
    }

    /// <summary>The skip, by the window's top right corner under the ribbon.</summary>
    protected void AddSkip(PopUpWindow window)
    {
        skipBtn = Theme.QuietButton(SkipTerm);
        skipBtn.Node.Anchor(new(1, 1), new(1, 1), new(1, 1));
        skipBtn.Node.AnchoredPosition = new(-20, -140);
        window.Add(skipBtn.Node);
    }

    /// <summary>Pops the window open with every item hidden; the reveal starts once it settles.</summary>
    protected void ShowAndReveal()
    {
        RevealItems.Settle(popupContent, false);
        skipBtn.Node.SetActive(false);
        Settled -= StartReveal;
        Settled += StartReveal;
        Show();
    }

    /// <summary>Runs the items' reveal, once the window has settled.</summary>
    protected abstract void StartReveal();

    /// <summary>Pops the last item, the one a lesson held back.</summary>
    public void PopUpLast()
    {
        if (popupContent.Count > 0)
            RevealItems.Pop(popupContent[^1], RevealItems.Delay(PopUpDuration, popupContent.Count));
    }

    public void skip()
    {
        Routines.StopByTag(RevealItems.Tag);
        skipBtn.Node.SetActive(false);
        RevealItems.Settle(popupContent, true);
    }

    public override void Close()
    {
        Settled -= StartReveal;
        this.StopRoutines();
        RevealItems.Settle(popupContent, false);
        base.Close();
    }
}
