using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A building on its page: the drained, boarded-up picture until its unlock entry is saved, then the one in colour.
/// The studio complex has no entry and is always open.
/// </summary>
public sealed class BuildingPicture : Component
{
    private Image? image;
    private Sprite? openSprite;
    private Sprite? lockedSprite;
    private bool open;
    private bool? preview;

    /// <summary>The unlock entry; null for a building that is always open.</summary>
    public string? unlockKey { get; set; }

    public string? openPicture { get; set; }

    public string? lockedPicture { get; set; }

    /// <summary>The board with the building's name and opening level, shown while it is locked; null for none.</summary>
    public Node? lockedSign { get; set; }

    public bool IsOpen => open;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        var pictures = Pictures.Of(Runtime);
        openSprite = openPicture is null ? null : pictures.Get(openPicture);
        lockedSprite = lockedPicture is null ? null : pictures.Get(lockedPicture);
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Seconds between two looks at the save while the building is locked.</summary>
    public const float RecheckSeconds = 0.5f;

    private float sinceCheck;

    // A level can unlock the building at any moment. Reading the save allocates, so it is read now and then rather
    // than every frame; once open the building stays open and the look-ups stop.
    protected override void Update()
    {
        if (open || preview is not null)
            return;
        sinceCheck += Runtime.Time.UnscaledDeltaTime;
        if (sinceCheck < RecheckSeconds)
            return;
        sinceCheck = 0;
        Refresh();
    }

    /// <summary>Shows the building as open or locked whatever the save holds, and stops following it.</summary>
    public void Preview(bool asOpen)
    {
        preview = asOpen;
        Refresh();
    }

    private void Refresh()
    {
        open = preview ?? (unlockKey is null || Persistence.Exists(unlockKey));
        if (image is not null)
            image.Sprite = open ? openSprite : lockedSprite;
        lockedSign?.SetActive(!open);
    }
}
