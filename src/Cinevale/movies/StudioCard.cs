/*
 * Assembles the node tree of one studio card and hands back the StudioItemView that drives it.
 * Build stacks every face on one root through Face, which leaves each hidden, then fills them with
 * captions, buttons, the progress bar and the cast row. The nodes and components that change later
 * are passed to the view in one initializer, since its properties can only be set there. No studio
 * is attached here: SelectStudioView.AddView sets it, and StudioItemView.Open then writes the
 * titles and picks the face to show.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>Builds a studio's card: its four faces stacked in one place, one shown at a time.</summary>
public static class StudioCard
{
    public const float Height = Card.DefaultHeight;

    /// <summary>The two stacked buttons of the busy faces.</summary>
    public const float SmallButtonHeight = 104;

    /// <summary>
    /// Both the place of the inner button in Small and the text room taken in Narrow are worked out
    /// from this width, so a change moves them together.
    /// </summary>
    public const float SmallButtonWidth = 214;

    /// <summary>The size of a cast member's face on the production face.</summary>
    public const float CastFace = 48;

    /// <summary>
    /// Takes the zero-based studio number, which decides the purchase button and the numbers in the
    /// node names; the returned view shows no face until its ChangeView runs.
    /// </summary>
    public static StudioItemView Build(int studioNumber)
    {
        var root = new Node("Studio" + Invariant.Text(studioNumber + 1))
        {
            SizeDelta = new(MenuPage.RowWidth, Height),
        };
        // Face adds its title here for each face, so the view can write number and colour on all
        // of them, whichever one is showing.
        var numbers = new List<Text>();

        var start = Face(root, "ui/clapper", Palette.Green, numbers, "Start");
        var startCaption = Caption(start, "UI/MENU_STUDIO_START_STUDIOINFO");
        var featuringLength = Note(start, "FeaturingLength");
        var bonus = Line(start, "TutorialBonus", Palette.Pink, 0, 0.3f);
        // The caption is held to the band from 0.28 to 0.62 of the text area's height, which
        // leaves the lower part to the tutorial bonus line at 0 to 0.3.
        startCaption.Node.AnchorMin = new(0, 0.28f);
        startCaption.Node.AnchorMax = new(1, 0.62f);
        var makeMovie = start.WithAction(
            Theme.PrimaryButton("UI/MENU_STUDIO_MAKINGMOVIE_STARTBUTTON_INFO")
        );

        var progress = Face(root, "ui/clapper", Palette.Orange, numbers, "Progress");
        // The bar has to be made before the next line reads its label, which becomes the time
        // text.
        progress.WithProgress(0, Palette.Green);
        var timeText = progress.Progress!.Label;
        var castRow = new Row(gap: 6, alignment: ChildAlignment.MiddleRight, name: "Cast")
        {
            AnchorMin = new(0.45f, 0.62f),
            AnchorMax = new(1, 1),
            SizeDelta = Vector2.Zero,
        };
        // Without expansion or fitting, the row keeps the rectangle its anchors give it, the right
        // 55% and top 38% of the text area, and the faces keep their 48 by 48 size.
        castRow.Layout.ExpandChildHeight = false;
        castRow.Layout.ExpandChildWidth = false;
        castRow.Fitter.Horizontal = FitMode.Unconstrained;
        castRow.Fitter.Vertical = FitMode.Unconstrained;
        progress.Find("Text")!.Add(castRow);
        // One portrait per cast slot is made up front; StudioItemView.ChangeFeaturing shows as
        // many as the movie has cast members and hides the rest.
        var faces = new Image[MovieIncome.CastSlots];
        for (var i = 0; i < faces.Length; i++)
        {
            var face = new Node("Member" + Invariant.Text(i))
            {
                SizeDelta = new(CastFace, CastFace),
            };
            // A corner radius of half the side, 24 of 48, turns the box into a circle.
            face.AddComponent(
                new RoundedBox(Palette.Paper) { CornerRadius = CastFace / 2, OutlineWidth = 4 }
            );
            // The portrait is a child of the round frame, and ChangeFeaturing switches the
            // portrait's parent on and off, so this nesting is what makes frame and picture vanish
            // together.
            var picture = new Node("Face").Stretch(4);
            faces[i] = picture.AddComponent(new Image { PreserveAspect = true });
            face.Add(picture);
            castRow.Add(face);
        }
        Narrow(progress);
        // The price text starts at "1", the value Studio.gemToSkip also starts with, until
        // WriteGemSkip replaces it.
        var gemSkip = Small(Theme.GemButton("Extra/SKIP", "1"), 1);
        var videoSkip = Small(Theme.VideoButton("Extra/SKIP"), -1);
        // The caption is the running movie's to write (the minutes a video cuts, or "Finish"): a term put back each
        // time the card shows would read "Skip" until the next tick.
        videoSkip.Label!.Node.GetComponent<LocalisedText>()?.Destroy();
        progress.Add(gemSkip.Node);
        progress.Add(videoSkip.Node);
        // The hand is a child of the gem button, so it moves and hides with it; it starts hidden.
        var hand = new Node("Handskip") { SizeDelta = new(96, 96) };
        hand.SetActive(false);
        gemSkip.Node.Add(hand);

        var finish = Face(root, "ui/clapper", Palette.Gold, numbers, "Finish");
        Caption(finish, "UI/MENU_STUDIO_FINISH_TEXT");
        var finishButton = finish.WithAction(Theme.PrimaryButton("Extra/FINISH"));

        var locked = Face(root, "ui/lock", Palette.GreyTint, numbers, "LockedAds");
        Caption(locked, "UI/MENU_STUDIO_LOCKEDADS_SKIPADSTITLE");
        // Studio 0 gets no purchase button below, so its locked face holds one button and its text
        // keeps the full width.
        if (studioNumber != Studio.FirstStudio)
            Narrow(locked);
        var watch = Small(Theme.VideoButton("Extra/WATCH"), 1);
        locked.Add(watch.Node);
        // Stays null for studio 0; the view's unlockPermanent and unlockStudioCost are then null
        // too, and WriteUnlockCost does nothing.
        ThemedButton? buy = null;
        if (studioNumber == Studio.CoinStudio)
            buy = Small(Theme.CoinButton("0"), -1);
        else if (studioNumber == Studio.GemStudio)
            buy = Small(ThemedButton.Create(ButtonStyle.Gem).WithPrice(Currency.Gem, "0"), -1);
        if (buy is not null)
            locked.Add(buy.Node);

        var lockedLevel = Face(root, "ui/lock", Palette.GreyTint, numbers, "LockedLevel");
        Caption(lockedLevel, "UI/MENU_STUDIO_LOCKEDLEVEL_STUDIOINFO");

        // Node names count from 1 while studio numbers count from 0, so studio 0 has "Start 1",
        // "Skip 1" and "Finish 1".
        var number = Invariant.Text(studioNumber + 1);
        makeMovie.Action!.Node.Name = "Start " + number;
        gemSkip.Node.Name = "Skip " + number;
        videoSkip.Node.Name = "SkipVideo " + number;
        finishButton.Action!.Node.Name = "Finish " + number;
        watch.Node.Name = "Watch " + number;
        if (buy is not null)
            buy.Node.Name = "Buy " + number;
        return root.AddComponent(
            new StudioItemView
            {
                start = start,
                progress = progress,
                finish = finish,
                lockedAds = locked,
                lockedLevel = lockedLevel,
                featuringLength = featuringLength,
                studioTutorialBonus = bonus,
                makeAMovieBtn_start = makeMovie.Action,
                iconImg_progress = progress.Tile.Node.Find("Icon")!.GetComponent<Image>(),
                featuringImg_progress = faces,
                progressBar_progress = progress.Progress,
                progressTimeTxt_progress = timeText,
                skipGemBtn_progress = gemSkip,
                skipAdBtn_progress = videoSkip,
                gemSkipText = gemSkip.Price?.Amount,
                adSkipText = videoSkip.Label,
                Handskip = hand,
                iconImg_finish = finish.Tile.Node.Find("Icon")!.GetComponent<Image>(),
                finishBtn_finish = finishButton.Action,
                unlockBtn_lockedAds = watch,
                unlockPermanent = buy,
                unlockStudioCost = buy?.Price?.Amount,
                studioNumber = numbers.ToArray(),
            }
        );
    }

    private static Card Face(
        Node root,
        string picture,
        SKColor tile,
        List<Text> numbers,
        string name
    )
    {
        var card = new Card(picture, tile, "UI/MENU_STUDIO_MAKINGMOVIE_TITLESTUDIO", name)
        {
            SizeDelta = new(MenuPage.RowWidth, Height),
        };
        // The title is the studio's number in its colour; the card writes it.
        card.Title.Node.GetComponent<LocalisedText>()?.Destroy();
        numbers.Add(card.Title);
        // All faces share the same place, so each starts hidden and ChangeView turns on the one
        // that fits the status.
        card.SetActive(false);
        root.Add(card);
        return card;
    }

    private static Text Caption(Card card, string term)
    {
        // WithCaption comes first because it makes the caption that the next lines use.
        card.WithCaption(term);
        card.Caption!.Wrap = true;
        return card.Caption;
    }

    private static Text Note(Card card, string name)
    {
        // An empty note is made so that there is a text to write later; for the start face
        // WriteFeaturingLength fills it.
        card.WithNote("");
        card.Note!.Node.Name = name;
        return card.Note;
    }

    /// <summary>
    /// Adds a left-aligned text to the card's text area; bottom and top are fractions of that
    /// area's height, and the zero SizeDelta makes the text fill exactly that band.
    /// </summary>
    private static Text Line(Card card, string name, SKColor color, float bottom, float top)
    {
        var line = Theme.Words(Theme.CaptionSize, color);
        line.Name = name;
        line.AnchorMin = new(0, bottom);
        line.AnchorMax = new(1, top);
        line.SizeDelta = Vector2.Zero;
        var text = line.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        card.Find("Text")!.Add(line);
        return text;
    }

    /// <summary>One of the two buttons side by side at the card's right: 1 the outer, -1 the inner.</summary>
    private static ThemedButton Small(ThemedButton button, int row)
    {
        var node = button.Node;
        node.SizeDelta = new(SmallButtonWidth, SmallButtonHeight);
        node.AnchorMin = node.AnchorMax = new(1, 0.5f);
        // Measured from the card's right edge: the outer button sits at the margin plus 107, half
        // a button, and the inner one a further 214 plus the small gap to the left.
        var outer = -(Card.Margin + SmallButtonWidth / 2);
        node.AnchoredPosition = new(row > 0 ? outer : outer - SmallButtonWidth - Theme.GapSmall, 0);
        return button;
    }

    /// <summary>A busy face leaves its text room for two buttons.</summary>
    private static void Narrow(Card card)
    {
        // Takes one button width and one gap off the current width, so calling it twice on a card
        // would narrow the text twice.
        var text = card.Find("Text")!;
        text.SizeDelta = new(
            text.SizeDelta.X - SmallButtonWidth - Theme.GapSmall,
            text.SizeDelta.Y
        );
    }
}
