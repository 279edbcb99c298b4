using Cinevale.Engine;
using Cinevale.Ui;
using Cinevale.Ui.Characters;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// One talent class in the encyclopedia's list: the class's portrait on a tile, in colour once discovered and as a
/// dark silhouette before, with a badge while its discovery is new to the player.
/// </summary>
public sealed class EncyclopediaCastView : Component
{
    public const float Size = 124;
    public const string NotifPrefix = "talent/notif";

    /// <summary>How an undiscovered class is drawn: its outline alone, in the night colour.</summary>
    public static readonly SKColor Silhouette = new(0x4A, 0x3E, 0x66);

    private static readonly SKColor DiscoveredTile = new(0xE9, 0xDD, 0xFB);

    public CompositeDisposable disposable { get; } = new();
    public Node? notification { get; private set; }
    public Rig IconSprite { get; private set; } = null!;
    public RoundedBox Tile { get; private set; } = null!;
    public Button iconImage { get; private set; } = null!;
    public string id { get; private set; } = "";
    public string notifKey => NotifPrefix + id;
    public int notifCount { get; private set; }
    public bool Discovered { get; private set; }

    public static EncyclopediaCastView Build(string classId)
    {
        var node = new Node("Class " + classId) { SizeDelta = new(Size, Size) };
        var tile = node.AddComponent(
            new RoundedBox(DiscoveredTile) { CornerRadius = 24, OutlineWidth = 5 }
        );
        var portrait = CharacterFactory.Icon(TalentLooks.For(classId), Size - 14, "Portrait");
        node.Add(portrait);
        var button = node.AddComponent(new Button());
        var badge = Badge.On(node);
        badge.SetActive(false);
        var view = node.AddComponent(new EncyclopediaCastView());
        view.id = classId;
        view.Tile = tile;
        view.IconSprite = portrait.GetComponentInChildren<Rig>(includeInactive: true)!;
        view.iconImage = button;
        view.notification = badge;
        return view;
    }

    protected override void OnDestroy() => disposable.Dispose();

    /// <summary>Sets up the entry with its loaded badge count; a tap opens its profile.</summary>
    public void Initialize(int count, Action<EncyclopediaCastView> open)
    {
        notifCount = count;
        RefreshNotif(init: true);
        iconImage.OnClick.Subscribe(this, (_, self) => open(self)).AddTo(disposable);
        Node.SetActive(true);
    }

    public void ChangeNotif(int count, bool init)
    {
        notifCount = count;
        RefreshNotif(init);
    }

    /// <summary>Colour and a working button for a discovered class; a silhouette that does nothing otherwise.</summary>
    public void SetDiscovered(bool discovered)
    {
        Discovered = discovered;
        IconSprite.Color = discovered ? SKColors.White : Silhouette;
        Tile.Color = discovered ? DiscoveredTile : Palette.GreyTint;
        iconImage.Interactable = discovered;
    }

    private void RefreshNotif(bool init)
    {
        if (notification is null)
            return;
        notification.SetActive(notifCount > 0);
        if (!init)
            EncyclopediaNotifPresenter.Instance?.CheckNotif();
        Persistence.SaveToString(notifCount, notifKey);
    }
}
