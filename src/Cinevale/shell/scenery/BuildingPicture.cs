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

    public bool IsOpen => open;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        var pictures = Pictures.Of(Runtime);
        openSprite = openPicture is null ? null : pictures.Get(openPicture);
        lockedSprite = lockedPicture is null ? null : pictures.Get(lockedPicture);
    }

    protected override void OnEnable() => Refresh();

    // A level can unlock the building at any moment; once open it stays open, so the look-up stops.
    protected override void Update()
    {
        if (!open && preview is null)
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
    }
}
