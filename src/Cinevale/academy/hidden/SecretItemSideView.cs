/*
 * Builds one entry of the hidden films and switches it between covered and uncovered. The cover
 * node's active state is the only record of being found: SetFound writes it, Found reads it, and
 * Tap asks Found before calling OpenProfile. Build makes the nodes but binds nothing, so taps
 * reach Tap only after Open has run.
 */
using Cinevale.Engine;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>One hidden film in the encyclopedia: its film can, covered until the film is found.</summary>
public sealed class SecretItemSideView : Component
{
    public const float Size = 200;
    public const string IconFolder = "Icon/Secret Items/";
    public const string CoverPicture = "encyclopedia/hidden_cover";

    private readonly CompositeDisposable disposable = new();

    public Image Icon { get; private set; } = null!;
    public Node Cover { get; private set; } = null!;
    public Button iconButton { get; private set; } = null!;
    public string id { get; private set; } = "";

    /// <summary>What a tap on an uncovered entry does: the encyclopedia opens the film's page.</summary>
    public Action? OpenProfile { get; set; }

    public bool Found => !Cover.ActiveSelf;

    public static SecretItemSideView Build(string itemId)
    {
        var node = new Node("Hidden " + itemId) { SizeDelta = new(Size, Size + 60) };
        node.AddComponent(new RoundedBox(Palette.Card) { CornerRadius = 28, OutlineWidth = 5 });
        var picture = new Node("Icon")
        {
            SizeDelta = new(Size - 30, Size - 30),
            AnchoredPosition = new(0, 22),
        };
        var icon = picture.AddComponent(
            new Image(IconFolder + itemId) { PreserveAspect = true, RaycastTarget = false }
        );
        node.Add(picture);
        // Same size and offset as the picture, 200 - 30 = 170 square and raised by 22, so covering
        // and uncovering swap the two in place.
        var cover = new Node("Cover")
        {
            SizeDelta = new(Size - 30, Size - 30),
            AnchoredPosition = new(0, 22),
        };
        cover.AddComponent(
            new Image(CoverPicture) { PreserveAspect = true, RaycastTarget = false }
        );
        node.Add(cover);
        var button = node.AddComponent(new Button());
        var view = node.AddComponent(new SecretItemSideView());
        view.id = itemId;
        view.Icon = icon;
        view.Cover = cover;
        view.iconButton = button;
        return view;
    }

    protected override void OnDestroy() => disposable.Dispose();

    /// <summary>Binds the entry's button (once) and shows the entry.</summary>
    public void Open()
    {
        // Clear drops the earlier subscription yet leaves the container usable, so opening twice
        // still gives one call per tap. Dispose here would make it dispose whatever is added
        // later.
        disposable.Clear();
        iconButton.OnClick.Subscribe(this, static (_, self) => self.Tap()).AddTo(disposable);
        Node.SetActive(true);
    }

    /// <summary>Uncovered and tappable when found, covered and still otherwise.</summary>
    public void SetFound(bool found)
    {
        Cover.SetActive(!found);
        // The picture is hidden as well as covered, so nothing of an unfound film shows around or
        // through the cover.
        Icon.Node.SetActive(found);
        iconButton.Interactable = found;
    }

    private void Tap()
    {
        if (Found)
            OpenProfile?.Invoke();
    }
}
