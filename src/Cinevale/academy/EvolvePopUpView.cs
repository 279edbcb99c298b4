using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// The evolution result: the new class with its tier, description, perk and requirements, the classes it can grow
/// into (in colour once discovered) and the star points of a new discovery. Its panels appear one after another; the
/// skip button shows them all at once.
/// </summary>
public sealed class EvolvePopUpView : PopUpView
{
    public const string TitleTerm = "UI/POPUP_EVOLVE_EVOLVE";
    public const string TierTerm = "UI/POPUP_EVOLVE_TIER";
    public const string DescTerm = "Talent Desc/";
    public const string RevealTag = "popup";
    public const int NextSlots = 4;
    public const float PortraitSize = 300;
    public const float NextSize = 150;
    public const float PanelPeak = 1.25f;

    /// <summary>Seconds of the whole reveal, shared by the panels and the next-class images.</summary>
    public const float PopUpDuration = 3.5f;

    public static readonly Vector2 Size = new(980, 1560);

    public Text clasTxt { get; private set; } = null!;
    public Text tierTxt { get; private set; } = null!;
    public Text descTxt { get; private set; } = null!;
    public Text perksTxt { get; private set; } = null!;
    public Text phyRequire { get; private set; } = null!;
    public Text chaRequire { get; private set; } = null!;
    public Text actRequire { get; private set; } = null!;
    public Text starRewardTxts { get; private set; } = null!;

    /// <summary>Over the next classes; at the top of the tree it says that none follows.</summary>
    public LocalisedText nextEvoInfoTitle { get; private set; } = null!;

    public const string NextClassesTerm = "UI/POPUP_EVOLVE_NEXTEVOLUTION_INFO";
    public const string TopOfTreeTerm = "UI/POPUP_EVOLVE_TOPTIER";

    private const float NextTitleY = NextSize / 2 + 16;
    public Node DiscoverReward { get; private set; } = null!;
    public Node talentParent { get; private set; } = null!;
    public Node[] nextEvoImg { get; private set; } = [];
    public Node[] popupContent { get; private set; } = [];

    /// <summary>The discovery's row, which comes with the claim: it pops in with the last panel.</summary>
    private Node claimBlock = null!;
    public ThemedButton okBtn { get; private set; } = null!;
    public ThemedButton rollbackBtn { get; private set; } = null!;
    public ThemedButton skipBtn { get; private set; } = null!;

    public TalentsModel? model { get; private set; }

    /// <summary>An evolve lesson's closing half takes over at the end of this opening's reveal.</summary>
    private bool lesson;

    public static EvolvePopUpView Build()
    {
        var window = new PopUpWindow("EvolveWindow", TitleTerm, Size);
        var body = window.Body;
        var view = new EvolvePopUpView();

        var head = new Node("Class") { SizeDelta = new(0, PortraitSize + 190) };
        head.AddComponent(new LayoutElement { PreferredHeight = PortraitSize + 190 });
        view.talentParent = new Node("Portrait").Place(0, 95, PortraitSize, PortraitSize);
        view.talentParent.AddComponent(
            new RoundedBox(Palette.Violet) { CornerRadius = 48, OutlineWidth = 6 }
        );
        head.Add(view.talentParent);
        view.clasTxt = Line(head, Theme.TitleSize, Palette.Ink, -PortraitSize / 2 + 30, 70);
        view.tierTxt = Line(head, Theme.BodySize, Palette.Violet, -PortraitSize / 2 - 30, 50);
        view.tierTxt.Weight = FontWeight.Bold;
        body.Add(head);

        var about = Block("About", 300);
        view.descTxt = Line(about, Theme.BodySize, Palette.Ink, 80, 130);
        view.descTxt.Wrap = true;
        var perksTitle = Theme.Caption("UI/POPUP_EVOLVE_PERKS_TITLE").Place(0, -10, 820, 40);
        about.Add(perksTitle);
        view.perksTxt = Line(about, Theme.BodySize, Palette.Violet, -60, 90);
        view.perksTxt.RichText = true;
        view.perksTxt.Wrap = true;
        var needs = new Row(
            gap: Theme.Gap,
            alignment: ChildAlignment.MiddleCenter,
            name: "Requirements"
        );
        needs.Place(0, -125, 860, 60);
        view.phyRequire = Requirement(needs, "Extra/PHYSICAL", TalentItemLayout.PhysicalColor);
        view.chaRequire = Requirement(needs, "Extra/CHARISMA", TalentItemLayout.CharismaColor);
        view.actRequire = Requirement(needs, "Extra/ACTING", TalentItemLayout.ActingColor);
        about.Add(needs);
        body.Add(about);

        var next = Block("Next", NextSize + 80);
        var nextTitle = Theme.Caption(NextClassesTerm).Place(0, NextTitleY, 820, 40);
        view.nextEvoInfoTitle = nextTitle.RequireComponent<LocalisedText>();
        next.Add(nextTitle);
        var row = new Row(gap: Theme.Gap, alignment: ChildAlignment.MiddleCenter, name: "Classes");
        row.Place(0, -20, 860, NextSize);
        row.Layout.ControlChildWidth = false;
        row.Layout.ControlChildHeight = false;
        row.Fitter.Enabled = false;
        view.nextEvoImg = [.. Enumerable.Range(0, NextSlots).Select(i => NextFrame(row, i))];
        next.Add(row);
        body.Add(next);

        var claim = Block("Claim", 110);
        view.DiscoverReward = new Row(
            gap: Theme.GapSmall,
            alignment: ChildAlignment.MiddleCenter,
            name: "Discovery"
        );
        view.DiscoverReward.Place(0, 0, 860, 90);
        view.DiscoverReward.Add(Theme.Heading("UI/POPUP_EVOLVE_NEWDISCOVERY"));
        var star = new PriceTag(Currency.Star, "", Theme.TitleSize, outlined: false);
        view.starRewardTxts = star.Amount;
        view.DiscoverReward.Add(star);
        claim.Add(view.DiscoverReward);
        body.Add(claim);
        view.claimBlock = claim;

        view.okBtn = PopUpButtons.Answer(
            Theme.PrimaryButton("Extra/CLAIM"),
            "Claim Evolution",
            PopUpButtons.PairWidth
        );
        view.rollbackBtn = PopUpButtons.Answer(
            Theme.GemButton(EvolvePopUpPresenter.RollbackTerm, ""),
            "Rollback",
            PopUpButtons.PairWidth
        );
        window.Buttons.Add(view.rollbackBtn.Node);
        window.Buttons.Add(view.okBtn.Node);
        view.skipBtn = Theme.QuietButton("Extra/SKIP");
        view.skipBtn.Node.Name = "Skip Reveal";
        view.skipBtn.Node.Anchor(new Vector2(1, 1), new Vector2(1, 1));
        view.skipBtn.Node.SizeDelta = new Vector2(200, 90);
        view.skipBtn.Node.AnchoredPosition = new Vector2(-150, -120);
        window.Add(view.skipBtn.Node);
        // The claim's panel holds the buttons: it is the last to appear, and the discovery's row with it.
        view.popupContent = [head, about, next, window.Buttons];
        window.AddComponent(view);
        return view;
    }

    private static Node Block(string name, float height)
    {
        var block = new Node(name) { SizeDelta = new(0, height) };
        block.AddComponent(new LayoutElement { PreferredHeight = height });
        return block;
    }

    private static Text Line(
        Node parent,
        float size,
        SkiaSharp.SKColor color,
        float y,
        float height
    )
    {
        var node = Theme.Words(size, color).Place(0, y, 860, height);
        parent.Add(node);
        return node.RequireComponent<Text>();
    }

    private static Text Requirement(Row row, string term, SkiaSharp.SKColor color)
    {
        var cell = new Node(term) { SizeDelta = new(270, 60) };
        cell.AddComponent(new RoundedBox(color) { CornerRadius = 30, OutlineWidth = 4 });
        var words = Theme.Words(Theme.CaptionSize, Palette.White, outlined: true).Stretch(8);
        cell.Add(words);
        row.Add(cell);
        return words.RequireComponent<Text>();
    }

    private static Node NextFrame(Row row, int index)
    {
        var frame = new Node("Next " + Invariant.Text(index))
        {
            SizeDelta = new(NextSize, NextSize),
        };
        frame.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = 30, OutlineWidth = 5 });
        var holder = new Node("Portrait").Stretch(Theme.Outline).With(new RectMask());
        frame.Add(holder);
        row.Add(frame);
        return frame;
    }

    public override void Initialize()
    {
        BacktoNormal(false);
        base.Initialize();
    }

    /// <summary>Shows the class the talent has just reached and starts the reveal.</summary>
    public void Open(
        Talent talent,
        double starPoint,
        bool lesson,
        string rollbackPrice,
        bool canRollback
    )
    {
        var texts = TextTable.Of(Runtime);
        var m = talent.model;
        model = m;
        DiscoverReward.SetActive(starPoint > 0);
        starRewardTxts.Content = "+" + Invariant.Text(starPoint);
        clasTxt.Content = texts.Get(Talent.ClassTerm + m.G2U_ID);
        tierTxt.Content = texts.Format(TierTerm, Invariant.Text(m.tier));
        descTxt.Content = texts.Get(DescTerm + m.G2U_ID);
        phyRequire.Content = Requirement(texts, "Extra/PHYSICAL", m.reqPHY);
        chaRequire.Content = Requirement(texts, "Extra/CHARISMA", m.reqCHA);
        actRequire.Content = Requirement(texts, "Extra/ACTING", m.reqACT);
        perksTxt.Content = TalentPerkText.Describe(m.perkType, m.perkAmount, m.perkTargetID, texts);
        Portrait(talentParent, m.G2U_ID, PortraitSize - 2 * Theme.Outline, discovered: true);
        var anyNext = m.evolutions.Count > 0;
        nextEvoInfoTitle.Show(anyNext ? NextClassesTerm : TopOfTreeTerm);
        // Alone in its block, the top-of-tree line sits where the classes would have been.
        nextEvoInfoTitle.Node.AnchoredPosition = new(0, anyNext ? NextTitleY : 0);
        var discovered = TalentPersistence.SavedOpenedTalent;
        for (var i = 0; i < nextEvoImg.Length; i++)
        {
            var shown = i < m.evolutions.Count;
            nextEvoImg[i].SetActive(shown);
            if (shown)
            {
                var id = m.evolutions[i];
                Portrait(
                    nextEvoImg[i].Children[0],
                    id,
                    NextSize - 2 * Theme.Outline,
                    discovered.Any(c => c.G2U_ID == id)
                );
            }
        }
        rollbackBtn.Node.SetActive(!lesson && canRollback);
        rollbackBtn.Price!.Amount.Content = rollbackPrice;
        // The skip comes with the first panel, once the window has popped open.
        skipBtn.Node.SetActive(false);
        this.lesson = lesson;
        Show();
        BacktoNormal(false);
        this.StartRoutine(PopUp(), RevealTag);
    }

    private static string Requirement(TextTable texts, string term, int need) =>
        texts.Get(term) + " " + EncyclopediaCastProfileView.Requirement(need, texts);

    /// <summary>A class's portrait in a holder; a class not yet discovered shows as a dark outline.</summary>
    private static void Portrait(Node holder, string id, float size, bool discovered)
    {
        foreach (var old in holder.Children.ToArray())
            old.Destroy();
        var portrait = CharacterFactory.Icon(TalentLooks.For(id), size);
        portrait.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        if (!discovered)
            portrait.AddComponent(new CanvasGroup { Alpha = 0.25f });
        holder.Add(portrait);
    }

    /// <summary>
    /// The reveal: each panel but the last pops in turn, then the next classes, then the last panel with the
    /// discovery's row. The first pops in with the skip as the window settles, so while the window pops it shows
    /// nothing of the reveal, and once open it never stands empty under its buttons.
    /// </summary>
    public IEnumerator PopUp()
    {
        var step = PopUpDuration / (popupContent.Length + nextEvoImg.Length);
        while (Settling)
            yield return null;
        skipBtn.Node.SetActive(!lesson);
        for (var i = 0; i < popupContent.Length; i++)
        {
            PopPanel(popupContent[i], step);
            if (i + 2 == popupContent.Length)
                break;
            yield return Wait.Seconds(step);
        }
        foreach (var image in nextEvoImg)
        {
            if (image.ActiveSelf)
                image.LocalScale = Vector2.One;
            yield return Wait.Seconds(step);
        }
        if (lesson && EvolveTutorialPresenter.Instance is { } tutorial)
            tutorial.InitStartFinishEvo();
        else
            PopUplast();
        skipBtn.Node.SetActive(false);
    }

    public void PopUplast()
    {
        var step = PopUpDuration / (popupContent.Length + nextEvoImg.Length);
        PopPanel(claimBlock, step);
        PopPanel(popupContent[^1], step);
    }

    // Panels wait at scale 0 rather than hidden, so the layout keeps their places while they appear.
    private static void PopPanel(Node panel, float step)
    {
        panel.LocalScale = Vector2.One;
        panel.TweenScale(PanelPeak, 0.4f * step).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Skips the reveal: every panel at once.</summary>
    public void skip()
    {
        Routines.StopByTag(RevealTag);
        BacktoNormal(true);
    }

    public void BacktoNormal(bool active)
    {
        foreach (var panel in popupContent)
            panel.LocalScale = active ? Vector2.One : Vector2.Zero;
        claimBlock.LocalScale = active ? Vector2.One : Vector2.Zero;
        foreach (var image in nextEvoImg)
            image.LocalScale = active ? Vector2.One : Vector2.Zero;
        if (active)
            skipBtn.Node.SetActive(false);
    }

    public override void Close()
    {
        Routines.StopByTag(RevealTag);
        BacktoNormal(false);
        base.Close();
    }
}
