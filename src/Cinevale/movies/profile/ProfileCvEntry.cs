/*
 * Builds one card of the director's CV as a node tree with no data in it. Build makes a fixed-size
 * root, asks Face for three full-size faces that differ in colours and grey icon, and hands their
 * texts and images to a ProfileCVItemView on the root. ProfileDetailPresenter calls Build once per
 * director level, fills in the row and picks the state through the view's Lock, Unlock and
 * NextLevelUnlock. It also spaces the cards by Height and Gap, so changing either moves the whole
 * list.
 */
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>The template of a CV entry: three faces of one card, and the badge at its corner.</summary>
public static class ProfileCvEntry
{
    public const float Width = 780;
    public const float Height = 150;
    public const float Gap = 16;
    public const float IconSize = 116;

    public static ProfileCVItemView Build(string name = "CvEntry")
    {
        var root = new Node(name) { SizeDelta = new(Width, Height) };
        var (unlocked, unlockedLevel, unlockedIcon, unlockedName) = Face(
            "Unlocked",
            Palette.Card,
            Palette.Green,
            Palette.Ink,
            grey: false
        );
        var (next, nextLevel, nextIcon, nextName) = Face(
            "NextLevel",
            Palette.Cream,
            Palette.Gold,
            Palette.Ink,
            grey: false
        );
        var (locked, lockedLevel, lockedIcon, lockedName) = Face(
            "Locked",
            Palette.GreyTint,
            Palette.Grey,
            Palette.Muted,
            grey: true
        );
        root.Add(unlocked);
        root.Add(next);
        root.Add(locked);
        var nextTag = Theme.Label(
            "UI/SIDEPANEL_PROFILEDETAIL_NEXT",
            Theme.CaptionSize,
            Palette.Violet
        );
        // Pins the tag's top right corner 20 units inside the face's right edge and 8 above its
        // top. As a child of the next face, it is hidden whenever that face is.
        nextTag.Anchor(new(1, 0), new(1, 0), new(1, 0));
        nextTag.SizeDelta = new(120, 40);
        nextTag.AnchoredPosition = new(-20, 8);
        nextTag.RequireComponent<Text>().Alignment = TextAlign.Right;
        next.Add(nextTag);
        // The badge hangs on the root instead of a face, so switching faces does not hide it. It
        // starts hidden.
        var badge = Badge.On(root);
        badge.SetActive(false);
        return root.AddComponent(
            new ProfileCVItemView
            {
                locked = locked,
                unlocked = unlocked,
                nextLevel = next,
                notification = badge,
                level_locked = lockedLevel,
                level_unlocked = unlockedLevel,
                level_next = nextLevel,
                iconImg_unlocked = unlockedIcon,
                iconImg_nextlevel = nextIcon,
                iconImg_locked = lockedIcon,
                nameTxt = unlockedName,
                nextLevelNameText = nextName,
                lockedNameTxt = lockedName,
            }
        );
    }

    private static (Node Face, Text Level, Image Icon, Text Name) Face(
        string name,
        SKColor card,
        SKColor ring,
        SKColor ink,
        bool grey
    )
    {
        var face = new Node(name).Stretch();
        face.AddComponent(
            new RoundedBox(card) { ShadeOffset = 6, ShadeColor = Palette.Ink.WithAlpha(0x30) }
        );
        // Positions count to the disc's centre, hence margin plus half the width: 24 + 48 puts it
        // from 24 to 120. The icon follows from 140 to 256.
        var levelDisc = new Node("Level")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(96, 96),
            AnchoredPosition = new(24 + 48, 0),
        };
        levelDisc.AddComponent(new RoundedBox(ring) { CornerRadius = 48, EdgeDepth = 6 });
        var levelText = Theme.Words(Theme.HeadingSize, Palette.White, outlined: true);
        levelText.Stretch();
        levelDisc.Add(levelText);
        face.Add(levelDisc);
        var icon = new Node("Icon")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(IconSize, IconSize),
            AnchoredPosition = new(140 + IconSize / 2, 0),
        };
        var image = icon.AddComponent(new Image { PreserveAspect = true, Grey = grey });
        face.Add(icon);
        var title = Theme.Words(Theme.BodySize, ink);
        title.Name = "Title";
        title.Anchor(new(0, 0.5f), new(1, 0.5f), new(0, 0.5f));
        // The title stretches with the card, so this is the width taken away: 780 - 420 leaves
        // 360, from 290 to 650, with 130 free on the right.
        title.SizeDelta = new(-(290 + 130), 100);
        title.AnchoredPosition = new(290, -4);
        var text = title.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        text.Wrap = true;
        face.Add(title);
        return (face, levelText.RequireComponent<Text>(), image, text);
    }
}
