/*
 * Shows one owned booster as a tile that can be tapped. Build assembles the nodes and leaves the
 * tile blank; the owner then sets booster and calls Open, which fills the tile and subscribes the
 * button. Open may be called again to refresh the tile after a change, and Close or the
 * component's destruction ends the subscription.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>One owned booster in the inventory: its kit on a tile of its rarity's colour, its level, and a tap to its details.</summary>
public sealed class ResearchItemView : Component
{
    public const float Size = 200;
    public const float IconSize = 150;
    public const float LevelSize = 64;

    /// <summary>
    /// Holds the tap subscription of the latest Open; a disposed one cannot be reused, so Open
    /// makes a new one.
    /// </summary>
    private CompositeDisposable disposable = new();

    public BoosterModel? booster { get; set; }
    public Image Icon { get; private set; } = null!;
    public RoundedBox rarityColor { get; private set; } = null!;
    public Text level { get; private set; } = null!;
    public Button profileBtn { get; private set; } = null!;

    public static ResearchItemView Build()
    {
        var node = new Node("Research Item") { SizeDelta = new(Size, Size) };
        var tile = node.AddComponent(new RoundedBox(RarityColors.Common) { ShadeOffset = 8 });
        var button = node.AddComponent(new Button());
        var icon = new Node("Icon").Place(0, 6, IconSize, IconSize);
        var image = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        node.Add(icon);
        var badge = new Node("Level").Place(Size / 2 - 30, Size / 2 - 30, LevelSize, LevelSize);
        badge.AddComponent(
            new RoundedBox(Palette.Cream) { CornerRadius = LevelSize / 2, RaycastTarget = false }
        );
        var words = Theme.Words(Theme.BodySize, Palette.Ink);
        words.Stretch();
        badge.Add(words);
        node.Add(badge);
        var view = node.AddComponent(new ResearchItemView());
        view.Icon = image;
        view.rarityColor = tile;
        view.level = words.RequireComponent<Text>();
        // Lets a tap on the badge reach the tile's button.
        view.level.RaycastTarget = false;
        view.profileBtn = button;
        return view;
    }

    /// <summary>Shows the booster's current level, colour and kit, and opens its details on a tap.</summary>
    public void Open()
    {
        // Without a booster the tile keeps its last look and its last subscription.
        if (booster is not { } shown)
            return;
        level.Content = Invariant.Text(shown.count);
        // The scene's Booster supplies the colours when there is one, else the shared table; both
        // are indexed by the rarity's number.
        rarityColor.Color = (Booster.Instance?.RarityColor ?? RarityColors.All)[(int)shown.rarity];
        Icon.Picture = BoosterArt.Icon(shown.boosterTeam);
        Node.Name = "Booster " + shown.G2U_ID;
        // Drops the earlier subscription first; otherwise a tile opened twice would push the
        // profile twice on one tap.
        Close();
        disposable = new CompositeDisposable();
        profileBtn
            .OnClick.Subscribe(this, static (_, self) => self.OpenProfile())
            .AddTo(disposable);
    }

    public void Close()
    {
        if (!disposable.IsDisposed)
            disposable.Dispose();
    }

    public void OpenProfile()
    {
        // The booster is read at the time of the tap, not of Open; with no state machine or no
        // profile state the tap does nothing.
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.ResearchFactoryProfile) is { } profile)
            fsm.PushState(profile, TransitionType.Building, booster);
    }

    protected override void OnDestroy() => Close();
}
