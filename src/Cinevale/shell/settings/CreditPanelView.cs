/*
 * Lays out one card per credited person from numbered text terms, then handles the page's opening
 * and closing. PeopleIn counts the numbered names, and SettingObjects passes that count to Build,
 * which fills parallel arrays where one index means the same person in each. Initialize puts the
 * page out of view and shows its terms; it belongs before the first Open. Open and Close pair up
 * around the back button's subscription, while PanelSlide moves the panel and switches its node on
 * and off.
 */
using System.Globalization;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// The credits page, which slides in over the settings panel: a card for each person who made the game with the
/// tool of their trade, their name, their job and a line about them, the special thanks and the copyright.
/// </summary>
public sealed class CreditPanelView : Component
{
    public const string TitleTerm = "UI/SIDEPANEL_CREDITS_TITLE";
    public const string SpecialThanksTerm = "UI/SIDEPANEL_CREDITS_SPECIALTHANKS";
    public const string ThanksTerm = "UI/SIDEPANEL_CREDITS_THANKS";
    public const string CopyrightTerm = "Credits/SIDEPANEL_CREDITS_COPYRIGHTS";
    public const string NamePrefix = "Credits/SIDEPANEL_CREDITS_NAME_";
    public const string JobPrefix = "Credits/SIDEPANEL_CREDITS_JOB_";
    public const string DescriptionPrefix = "Credits/SIDEPANEL_CREDITS_DESCRIPTION_";
    public const string IconPrefix = "Icon/Credits/IconCredits_";

    public const float CardHeight = 200;

    /// <summary>
    /// Set by Build right after the component is added, because it slides the same root node;
    /// tween, Initialize, Open and Close all need it.
    /// </summary>
    private PanelSlide slide = null!;

    /// <summary>
    /// Holds the back button's subscription from Open until Close.
    /// </summary>
    public CompositeDisposable disposable { get; private set; } = new();

    public LocalisedText titleText { get; private set; } = null!;

    public LocalisedText copyRightText { get; private set; } = null!;

    public LocalisedText specialThanksText { get; private set; } = null!;

    public ThemedButton previous { get; private set; } = null!;

    public Node myRectTrans => Node;

    public LocalisedText[] nameText { get; private set; } = [];

    public LocalisedText[] jobText { get; private set; } = [];

    public LocalisedText[] Description { get; private set; } = [];

    public Image[] icon { get; private set; } = [];

    public Tween tween => slide.tween;

    /// <summary>
    /// Stays true while the page slides out, since PanelSlide deactivates the node only when that
    /// tween completes.
    /// </summary>
    public bool IsOpen => Node.ActiveSelf;

    /// <summary>How many people the text table credits: names numbered from 0 with no gap.</summary>
    public static int PeopleIn(TextTable texts)
    {
        // Stops at the first missing number: names 0, 1 and 3 give 2, so person 3 gets no card,
        // and no name 0 gives 0. Only names are looked up, not jobs, descriptions or icons.
        var count = 0;
        while (texts.Has(Numbered(NamePrefix, count)))
            count++;
        return count;
    }

    public static CreditPanelView Build(int people)
    {
        // The three closing labels' heights, each with a gap; they must match the PreferredHeight
        // values set below. Two people make a body of 2 * 200 + 230 = 630 plus five small gaps.
        const float closing = 80 + 90 + 60 + 3 * Theme.GapSmall;
        var root = SettingPanelLook.Panel(
            "CreditPanel",
            TitleTerm,
            SettingPanelLook.HeightFor(people * (CardHeight + Theme.GapSmall) + closing),
            out var back,
            out var body
        );
        var names = new LocalisedText[people];
        var jobs = new LocalisedText[people];
        var lines = new LocalisedText[people];
        var icons = new Image[people];
        for (var i = 0; i < people; i++)
        {
            var name = Theme.Label(Numbered(NamePrefix, i), Theme.HeadingSize, Palette.Ink);
            var line = Theme.Label(
                Numbered(DescriptionPrefix, i),
                Theme.CaptionSize,
                Palette.Muted
            );
            // Row places both labels, aligns them left and adds them to the card. The full width
            // is passed because no button stands at the right.
            var card = SettingPanelLook.Row(
                "Person" + i.ToString(CultureInfo.InvariantCulture),
                Numbered(IconPrefix, i),
                name.RequireComponent<Text>(),
                line.RequireComponent<Text>(),
                CardHeight,
                SettingPanelLook.FullWordsWidth
            );
            var job = Theme.Label(Numbered(JobPrefix, i), Theme.CaptionSize, Palette.Violet);
            job.RequireComponent<Text>().Weight = FontWeight.Bold;
            // Pinned to the card's top right corner, so the negative offsets below move it inwards
            // by one gap.
            job.Anchor(new(1, 1), new(1, 1), new(1, 1));
            job.SizeDelta = new(SettingSwitch.Width, Theme.CaptionSize + 16);
            job.AnchoredPosition = new(-Theme.Gap, -Theme.Gap);
            job.RequireComponent<Text>().Alignment = TextAlign.Right;
            card.Add(job);
            body.Add(card);
            names[i] = name.RequireComponent<LocalisedText>();
            jobs[i] = job.RequireComponent<LocalisedText>();
            lines[i] = line.RequireComponent<LocalisedText>();
            // Found by the name Row gives its picture node; renaming it there breaks this lookup.
            icons[i] = card.Find("Icon")!.RequireComponent<Image>();
        }
        var thanks = Theme.Label(SpecialThanksTerm, Theme.HeadingSize, Palette.Violet);
        thanks.AddComponent(new LayoutElement { PreferredHeight = 80 });
        body.Add(thanks);
        var thanked = Theme.Label(ThanksTerm, Theme.BodySize, Palette.Ink);
        thanked.RequireComponent<Text>().Wrap = true;
        thanked.AddComponent(new LayoutElement { PreferredHeight = 90 });
        body.Add(thanked);
        var copyright = Theme.Label(CopyrightTerm, Theme.CaptionSize, Palette.Muted);
        copyright.AddComponent(new LayoutElement { PreferredHeight = 60 });
        body.Add(copyright);

        var view = root.AddComponent(new CreditPanelView());
        view.slide = new PanelSlide(root);
        view.previous = back;
        // This path relies on the node names set in SettingPanelLook.Panel.
        view.titleText = root.Find("Ribbon/Title")!.RequireComponent<LocalisedText>();
        view.specialThanksText = thanks.RequireComponent<LocalisedText>();
        view.copyRightText = copyright.RequireComponent<LocalisedText>();
        view.nameText = names;
        view.jobText = jobs;
        view.Description = lines;
        view.icon = icons;
        return view;
    }

    public void Initialize()
    {
        // Close releases only what the current composite holds, so this must not run while the
        // page is open.
        disposable = new CompositeDisposable();
        slide.Hide();
        titleText.Show(TitleTerm);
        specialThanksText.Show(SpecialThanksTerm);
        copyRightText.Show(CopyrightTerm);
        // The name array's length bounds all four arrays, which Build makes equally long.
        for (var i = 0; i < nameText.Length; i++)
        {
            nameText[i].Show(Numbered(NamePrefix, i));
            jobText[i].Show(Numbered(JobPrefix, i));
            Description[i].Show(Numbered(DescriptionPrefix, i));
            icon[i].Picture = Numbered(IconPrefix, i);
        }
    }

    public void Open()
    {
        // Subscribed anew at each opening, as Close drops the subscription.
        previous.OnClick.Subscribe(this, static (_, self) => self.Close()).AddTo(disposable);
        slide.In();
    }

    public void Close()
    {
        // Clear releases the subscription but leaves the composite usable for the next Open; after
        // Dispose, anything added would be disposed at once.
        disposable.Clear();
        slide.Out();
    }

    private static string Numbered(string prefix, int i) =>
        prefix + i.ToString(CultureInfo.InvariantCulture);
}
