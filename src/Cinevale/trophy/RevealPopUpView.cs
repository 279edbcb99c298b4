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

    /// <summary>Room between the window's bottom edge and the skip under it, in design units.</summary>
    public const float SkipGap = 24;

    /// <summary>
    /// The skip, under the window's bottom edge: inside, it would lie on the words the reveal leaves in view, and it
    /// goes before the last item shows, so nothing of the window moves for it.
    /// </summary>
    protected void AddSkip(PopUpWindow window)
    {
        skipBtn = Theme.QuietButton(SkipTerm);
        skipBtn.Node.Anchor(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1));
        skipBtn.Node.AnchoredPosition = new(0, -SkipGap);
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
