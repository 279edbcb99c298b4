/*
 * Reveals the boosters of a box one card at a time in a single reused window. Build assembles the
 * node tree and hands its parts to the view, Initialize sets the starting texts, and Open loads a
 * slot and gets PopContent running: for slot 0 after the window has settled, for later slots at
 * once. PopContent shows the parts in order and, when the booster was raised, goes on to ShowRaise
 * and CountUp. The routines share one tag, so Open, skip and nextBooster can stop whichever is
 * running. nextBooster leaves the card on screen, and the following Open hides it.
 */
using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The reveal of one booster of the box: its picture, name, rarity, level and perk lines pop in one after another;
/// for a booster that went up a level, the level steps up and the perk amounts count up from the old values. It
/// only shows: its working amounts are its own copy, never the owned record's.
/// </summary>
public sealed class ResearchPopUpView : PopUpView
{
    public const string Tag = "popup";
    public const string TitleTerm = "UI/POPUP_RESEARCH_LOOTBOXITEMTITLE";
    public const string LevelTerm = "UI/POPUP_RESEARCH_LOOTBOXITEMLEVEL";
    public const string NextTerm = "UI/POPUP_RESEARCH_NEXTBUTTON_INFO";
    public const string ClaimTerm = "Extra/CLAIM";
    public const string SkipTerm = "Extra/SKIP";
    /// <summary>
    /// The array's length sets how many perk rows Build makes, and a term's index is also the perk
    /// index that displayBoosterPerks hands to BoosterPerkLine. Reordering the terms would move the
    /// captions but not the amounts under them.
    /// </summary>
    public static readonly string[] LineTerms =
    [
        "UI/POPUP_RESEARCH_GENERALBOOSTER",
        "UI/POPUP_RESEARCH_SELFBOOSTER",
        "UI/POPUP_RESEARCH_PERKSBOOSTER",
    ];

    public static readonly Vector2 Size = new(920, 1420);
    public const float PictureSize = 340;
    public const float PopScale = 1.25f;
    public const float NextLevelFadeSeconds = 0.7f;
    public const float CircleDelay = 0.07f;
    public const float CountStep = 1f / 30;
    /// <summary>
    /// Twenty-nine steps of 1/30 s and one last wait of the same length before the exact amounts
    /// make the count-up run for about one second.
    /// </summary>
    public const int CountSteps = 29;
    /// <summary>
    /// Divides the gap that remains, not the first one, so the steps shrink: from 10 to 38 the
    /// first step adds 28 / 28 = 1 and the second 27 / 28, about 0.96. After 29 steps roughly 35%
    /// of the gap is still open, which CountUp closes in one jump.
    /// </summary>
    public const int CountShare = 28;

    /// <summary>Seconds the content takes to pop in, item by item.</summary>
    public float PopUpDuration { get; set; } = 1.05f;

    /// <summary>
    /// Filled by Build in pop order: picture tile, name, rarity, level row, then the three perk
    /// rows. PopContent divides PopUpDuration by this length, so one more item makes each of them
    /// pop faster.
    /// </summary>
    public Node[] popupContent { get; private set; } = [];
    public Node[] upgradedBooster { get; private set; } = [];
    public RoundedBox[] rarityBackground { get; private set; } = [];
    public Text[] upgradedBoosterTxt { get; private set; } = [];
    /// <summary>
    /// The amounts now on show. CountUp changes this array in place, which is why Open gives it a
    /// fresh array and not the model's own list.
    /// </summary>
    public double[] boosterAmount { get; private set; } = [];
    public double[] previousAmount { get; private set; } = [];
    public Node circleLevel { get; private set; } = null!;
    public ThemedButton claimBtn { get; private set; } = null!;
    public ThemedButton skipBtn { get; private set; } = null!;
    public LocalisedText LootBoxItemTitle { get; private set; } = null!;
    public Text boosterName { get; private set; } = null!;
    public Text boosterRarity { get; private set; } = null!;
    public LocalisedText levelTitleTxt { get; private set; } = null!;
    public Text previousLevelTxt { get; private set; } = null!;
    public Text nextLevelTxt { get; private set; } = null!;
    public LocalisedText[] lineTitles { get; private set; } = [];
    public Text circleLevelTxt { get; private set; } = null!;
    public LocalisedText claimBtnTxt { get; private set; } = null!;
    public Image nextLevel { get; private set; } = null!;
    public Image iconSprite { get; private set; } = null!;

    public Booster? booster { get; private set; }
    public BoosterModel? model { get; private set; }
    public int counter { get; private set; }
    /// <summary>
    /// Holds just the pop tween started last; those of earlier items are reached through KillTweens
    /// on each item.
    /// </summary>
    public Tween? popupTween { get; private set; }

    public static ResearchPopUpView Build()
    {
        var window = new PopUpWindow("ResearchPopUp", TitleTerm, Size);
        var content = new List<Node>();
        var tile = Place(new Node("Picture Tile"), 0, 360, PictureSize, PictureSize);
        var tileBox = tile.AddComponent(new RoundedBox(RarityColors.Common) { ShadeOffset = 10 });
        var picture = new Node("Picture").Stretch(24);
        var icon = picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        tile.Add(picture);
        var circle = Place(
            new Node("Level Circle"),
            PictureSize / 2 - 10,
            PictureSize / 2 - 10,
            96,
            96
        );
        // A radius of 48 is half the side of 96, which turns the square box into a circle.
        circle.AddComponent(new RoundedBox(Palette.Gold) { CornerRadius = 48 });
        var circleWords = Theme.Words(Theme.HeadingSize, Palette.Ink);
        circleWords.Stretch();
        circle.Add(circleWords);
        tile.Add(circle);
        window.Add(tile);
        content.Add(tile);
        var name = Place(Theme.Words(Theme.TitleSize, Palette.Ink), 0, 140, 820, 70);
        window.Add(name);
        content.Add(name);
        var rarity = Place(
            Theme.Words(Theme.HeadingSize, Palette.White, outlined: true),
            0,
            76,
            500,
            54
        );
        window.Add(rarity);
        content.Add(rarity);
        var level = Place(new Node("Level"), 0, 0, 700, 70);
        var levelTitle = Place(
            Theme.Label(LevelTerm, Theme.HeadingSize, Palette.Muted),
            -190,
            0,
            240,
            60
        );
        level.Add(levelTitle);
        var previous = Place(Theme.Words(Theme.TitleSize, Palette.Violet), 0, 0, 120, 70);
        level.Add(previous);
        var arrow = Place(new Node("Next Level"), 100, 0, 64, 64);
        var arrowImage = arrow.AddComponent(
            new Image(LootboxArt.LevelArrow) { PreserveAspect = true }
        );
        level.Add(arrow);
        var next = Place(
            Theme.Words(Theme.TitleSize, Palette.Green, outlined: true),
            200,
            0,
            120,
            70
        );
        level.Add(next);
        window.Add(level);
        content.Add(level);
        var lines = new Text[LineTerms.Length];
        var titles = new LocalisedText[LineTerms.Length];
        var ups = new Node[LineTerms.Length];
        for (var k = 0; k < LineTerms.Length; k++)
        {
            var row = Place(new Node("Perk " + Invariant.Text(k)), 0, -110 - k * 130, 820, 116);
            row.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = 4, CornerRadius = 24 });
            var caption = Place(
                Theme.Label(LineTerms[k], Theme.BodySize * 0.8f, Palette.Muted),
                0,
                30,
                760,
                40
            );
            row.Add(caption);
            var words = Place(Theme.Words(Theme.BodySize, Palette.Ink), -24, -18, 680, 54);
            var text = words.RequireComponent<Text>();
            text.RichText = true;
            text.ShrinkToFit = true;
            row.Add(words);
            var up = Place(new Node("Raised"), 368, -18, 44, 44);
            up.AddComponent(
                new Image(LootboxArt.LevelArrow) { PreserveAspect = true, RaycastTarget = false }
            );
            row.Add(up);
            window.Add(row);
            content.Add(row);
            lines[k] = text;
            titles[k] = caption.RequireComponent<LocalisedText>();
            ups[k] = up;
        }
        var skip = Theme.QuietButton(SkipTerm);
        skip.Node.Name = "Skip Reveal";
        skip.Node.SizeDelta = new(Theme.ButtonWidth, Theme.ButtonHeight);
        window.Buttons.Add(skip.Node);
        var claim = Theme.PrimaryButton(NextTerm);
        claim.Node.Name = "Claim Booster";
        claim.Node.SizeDelta = new(Theme.ButtonWidth + 40, Theme.ButtonHeight);
        window.Buttons.Add(claim.Node);
        // The view is added after the tree is complete, and the assignments below replace its
        // null! defaults; Initialize and Open rely on them being set.
        var view = window.AddComponent(new ResearchPopUpView());
        window.AddComponent(new RevealSwipe { next = claim });
        view.popupContent = [.. content];
        view.upgradedBooster = ups;
        view.rarityBackground = [tileBox];
        view.upgradedBoosterTxt = lines;
        view.lineTitles = titles;
        view.circleLevel = circle;
        view.circleLevelTxt = circleWords.RequireComponent<Text>();
        view.claimBtn = claim;
        view.skipBtn = skip;
        view.LootBoxItemTitle = window.Title;
        view.boosterName = name.RequireComponent<Text>();
        view.boosterRarity = rarity.RequireComponent<Text>();
        view.levelTitleTxt = levelTitle.RequireComponent<LocalisedText>();
        view.previousLevelTxt = previous.RequireComponent<Text>();
        view.nextLevelTxt = next.RequireComponent<Text>();
        view.nextLevel = arrowImage;
        view.iconSprite = icon;
        view.claimBtnTxt = claim.Node.GetComponentInChildren<LocalisedText>()!;
        return view;
    }

    private static Node Place(Node node, float x, float y, float width, float height) =>
        node.Place(x, y, width, height);

    /// <summary>
    /// Puts the window in its resting state: content, level circle and raise arrows hidden, fixed
    /// captions shown. The claim label set here is provisional, as Open picks it per slot.
    /// </summary>
    public override void Initialize()
    {
        BacktoNormal(false);
        LootBoxItemTitle.Show(TitleTerm);
        levelTitleTxt.Show(LevelTerm);
        for (var k = 0; k < lineTitles.Length; k++)
            lineTitles[k].Show(LineTerms[k]);
        claimBtnTxt.Show(ClaimTerm);
        circleLevel.SetActive(false);
        foreach (var up in upgradedBooster)
            up.SetActive(false);
        base.Initialize();
    }

    /// <summary>
    /// The bounds test comes before the lookup, so a slot beyond the end of sameModel counts as not
    /// raised instead of throwing.
    /// </summary>
    private bool Raised => booster is { } b && counter < b.sameModel.Length && b.sameModel[counter];

    /// <summary>Shows slot <paramref name="slot"/> of the box; the first slot pops the popup open.</summary>
    public void Open(Booster box, int slot)
    {
        // Stops the former card's routines before the fields change: a count-up still running
        // would step the new card's amounts towards the old booster's target.
        Routines.StopByTag(Tag);
        booster = box;
        counter = slot;
        model = box.boosterArray[slot];
        var shown = model;
        var perks = shown.boostersAmount.Count;
        var working = new double[perks];
        // Both properties point at the one working array. For a raised booster the count-up
        // therefore moves previousAmount too, until CountUp gives boosterAmount a new array.
        boosterAmount = working;
        previousAmount = working;
        claimBtnTxt.Show(slot < box.boosterArray.Length - 1 ? NextTerm : ClaimTerm);
        nextLevelTxt.Node.SetActive(false);
        nextLevel.Node.SetActive(false);
        nextLevel.Color = nextLevel.Color.WithAlpha(0);
        var colour = box.RarityColor[(int)shown.rarity];
        iconSprite.Picture = BoosterArt.Icon(shown.boosterTeam);
        boosterName.Content = TextTable.Of(Runtime).Get(BoosterArt.NameTerm + shown.boosterTeam);
        boosterRarity.Content = shown.rarity.ToString();
        boosterRarity.Color = colour;
        foreach (var tinted in rarityBackground)
            tinted.Color = colour;
        previousLevelTxt.Content = Invariant.Text(shown.count);
        circleLevelTxt.Content = Invariant.Text(shown.count);
        if (Raised)
        {
            nextLevelTxt.Content = Invariant.Text(shown.count);
            // The old amounts come from this slot's row of the box's table. A perk beyond the
            // table's width keeps the 0 of the new array and counts up from there.
            for (var j = 0; j < perks && j < box.previousAmount.GetLength(1); j++)
                working[j] = box.previousAmount[slot, j];
            displayBoosterPerks(working);
            // The count is already the new level, so a booster raised to 4 starts with 3 here and
            // in the circle, while nextLevelTxt holds 4, hidden until the arrow has faded in.
            previousLevelTxt.Content = Invariant.Text(shown.count - 1);
            circleLevelTxt.Content = Invariant.Text(shown.count - 1);
        }
        else
        {
            boosterAmount = [.. shown.boostersAmount];
            displayBoosterPerks(boosterAmount);
        }
        levelTitleTxt.Node.SetActive(false);
        skipBtn.Node.SetActive(false);
        Settled -= FirstSettled;
        // The card before stayed up until now: the new one's first part pops in this same frame.
        BacktoNormal(false);
        if (slot == 0)
        {
            // The first card waits for the window's pop; the next ones follow it at once.
            Settled += FirstSettled;
            Show();
            return;
        }
        Node.SetActive(true);
        // Every card names its level: a bare number beside the name reads as nothing.
        levelTitleTxt.Node.SetActive(true);
        skipBtn.Node.SetActive(true);
        Routines.Start(PopContent(), Tag, this);
    }

    /// <summary>
    /// Runs once per opening: it takes itself off Settled before starting the pop-in, so a later
    /// settling can't start a second one.
    /// </summary>
    private void FirstSettled()
    {
        Settled -= FirstSettled;
        skipBtn.Node.SetActive(true);
        levelTitleTxt.Node.SetActive(true);
        Routines.Start(PopContent(), Tag, this);
    }

    /// <summary>
    /// The card's parts pop in one after another, the first at once: the window never stands empty under its buttons
    /// while the card comes.
    /// </summary>
    private IEnumerator PopContent()
    {
        // Seven items share 1.05 s, so each gets 0.15 s. Math.Max keeps the divisor at 1 when
        // there is no content.
        var delay = PopUpDuration / Math.Max(1, popupContent.Length);
        foreach (var item in popupContent)
        {
            item.SetActive(true);
            item.LocalScale = Vector2.One;
            // One leg takes 0.4 of the delay and the yoyo makes two legs, so an item grows and
            // shrinks back in 0.8 of its turn, 0.12 of 0.15 s, before the next begins.
            popupTween = item.TweenScale(PopScale, 0.4f * delay).SetLoops(2, LoopType.Yoyo);
            yield return Wait.Seconds(delay);
        }
        BacktoNormal(true);
        skipBtn.Node.SetActive(false);
        if (!Raised)
            yield break;
        ShowRaise();
        // The fade and the count-up run side by side. The new level number waits for the end of
        // the fade, while the circle's number changes after CircleDelay.
        nextLevel
            .TweenFade(1, NextLevelFadeSeconds)
            .OnComplete(() => nextLevelTxt.Node.SetActive(true));
        AnimPerksChange();
        yield return Wait.Seconds(CircleDelay);
        circleLevelTxt.Content = Invariant.Text(model!.count);
    }

    private void ShowRaise()
    {
        circleLevel.SetActive(true);
        foreach (var up in upgradedBooster)
            up.SetActive(true);
        nextLevel.Node.SetActive(true);
    }

    /// <summary>Starts the count-up of the perk amounts towards the booster's new amounts.</summary>
    public void AnimPerksChange() => Routines.Start(CountUp(), Tag, this);

    private IEnumerator CountUp()
    {
        if (model is not { } shown)
            yield break;
        for (var step = 0; step < CountSteps; step++)
        {
            yield return Wait.Seconds(CountStep);
            CountStepOnce(boosterAmount, shown.boostersAmount);
            displayBoosterPerks(boosterAmount);
        }
        // The steps come near the target without reaching it, so the last display uses an exact
        // copy of the new amounts.
        boosterAmount = [.. shown.boostersAmount];
        yield return Wait.Seconds(CountStep);
        displayBoosterPerks(boosterAmount);
    }

    /// <summary>One step of the count-up: each shown amount closes a 28th of its gap to the new amount.</summary>
    public static void CountStepOnce(double[] shown, IReadOnlyList<double> target)
    {
        for (var j = 0; j < shown.Length && j < target.Count; j++)
            shown[j] += (target[j] - shown[j]) / CountShare;
    }

    /// <summary>Jumps to the end of the pop-in; a raised booster shows its new level and ends its count-up.</summary>
    public void skip()
    {
        Routines.StopByTag(Tag);
        // A skip before the first card's pop has settled ends that wait too.
        Settled -= FirstSettled;
        levelTitleTxt.Node.SetActive(true);
        skipBtn.Node.SetActive(false);
        BacktoNormal(true);
        if (!Raised || model is not { } shown)
            return;
        ShowRaise();
        // The fade must end before the colour is set, or its next step would overwrite the full
        // alpha. Since the number normally waits for the fade to finish, it is shown directly
        // below.
        nextLevel.KillTweens();
        nextLevel.Color = nextLevel.Color.WithAlpha(255);
        nextLevelTxt.Content = Invariant.Text(shown.count);
        nextLevelTxt.Node.SetActive(true);
        circleLevelTxt.Content = Invariant.Text(shown.count);
        circleLevel.SetActive(false);
        AnimPerksChange();
        displayBoosterPerks(shown.boostersAmount);
    }

    /// <summary>
    /// Clears the slot's raise before the next booster shows. The card itself stays, settled as it stands, until the
    /// next one opens in its place.
    /// </summary>
    public void nextBooster()
    {
        Routines.StopByTag(Tag);
        popupTween?.Kill();
        foreach (var item in popupContent)
        {
            item.KillTweens();
            item.LocalScale = Vector2.One;
        }
        circleLevel.SetActive(false);
        foreach (var up in upgradedBooster)
            up.SetActive(false);
    }

    public override void Close()
    {
        // A popup closed before it has settled must not start its pop-in afterwards, so the
        // handler goes first. BacktoNormal(false) then hides the card, which nextBooster leaves
        // visible.
        Settled -= FirstSettled;
        nextBooster();
        BacktoNormal(false);
        base.Close();
    }

    /// <summary>
    /// The flag sets whether the parts end up visible. Tweens are killed in both cases, before the
    /// scale is reset, so that a running one can't write it again.
    /// </summary>
    public void BacktoNormal(bool shown)
    {
        if (shown)
            popupTween?.Kill();
        foreach (var item in popupContent)
        {
            item.KillTweens();
            item.LocalScale = Vector2.One;
            item.SetActive(shown);
        }
    }

    /// <summary>
    /// Takes the amounts as a parameter so that half-counted values can be shown with the model's
    /// other data. Without a model the lines keep their text.
    /// </summary>
    public void displayBoosterPerks(IReadOnlyList<double> amounts)
    {
        if (model is not { } shown)
            return;
        var texts = TextTable.Of(Runtime);
        for (var k = 0; k < upgradedBoosterTxt.Length; k++)
            upgradedBoosterTxt[k].Content = BoosterPerkLine.Of(shown, k, amounts, texts);
    }
}
