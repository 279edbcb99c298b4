/*
 * Builds the rating window and exposes its buttons and texts to the presenter, which subscribes to
 * the clicks and decides what they do. Build is the way to get a usable view: it assembles the
 * nodes first, then attaches the view and fills in its properties. Initialize needs those
 * properties, so it must run after Build.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The rating question: a heading, a line, and the rate and later buttons.</summary>
public sealed class RateUsView : PopUpView
{
    public const string NodeName = "RateUsWindow";
    public const string RateName = "RateUs";
    public const string LaterName = "RateUsLater";

    public const string HeadingTerm = "UI/POPUP_RATEUS_ENJOYDIRECTING";
    public const string InfoTerm = "UI/POPUP_RATEUS_INFO";
    public const string RateTerm = "UI/POPUP_RATEUS_RATEUSBUTTONINFO";
    public const string LaterTerm = "UI/POPUP_RATEUS_LATERBUTTONINFO";

    public const string StarsPicture = "services/rate_stars";

    public static readonly Vector2 Size = new(860, 720);

    public const float ButtonWidth = 320;

    /// <summary>Side of the stars picture above the line, in design units.</summary>
    public const float StarsHeight = 150;

    /// <summary>
    /// This and the properties below are null until Build assigns them, despite their non-null
    /// types.
    /// </summary>
    public ThemedButton RateUs { get; private set; } = null!;

    public ThemedButton laterButton { get; private set; } = null!;

    public LocalisedText enjoyDirectingTitle { get; private set; } = null!;

    public LocalisedText infoTitle { get; private set; } = null!;

    public LocalisedText rateUsBtnTitle { get; private set; } = null!;

    public LocalisedText laterBtnTitle { get; private set; } = null!;

    public static RateUsView Build()
    {
        var window = new PopUpWindow(NodeName, HeadingTerm, Size);
        // Three times as wide as high, 450 by 150; PreserveAspect keeps the picture from being
        // stretched to fill that box.
        var stars = new Node("Stars") { SizeDelta = new(StarsHeight * 3, StarsHeight) };
        stars.AddComponent(new Image(StarsPicture) { PreserveAspect = true });
        stars.AddComponent(new LayoutElement { PreferredHeight = StarsHeight });
        window.Body.Add(stars);
        var info = window.AddParagraph("Info", 200);
        // Added here so that the RequireComponent call further down finds it when infoTitle is
        // assigned.
        info.Node.AddComponent(new LocalisedText(InfoTerm));
        var rate = Theme.PrimaryButton(RateTerm);
        rate.Node.Name = RateName;
        rate.Node.SizeDelta = new(ButtonWidth, Theme.ButtonHeight);
        var later = Theme.QuietButton(LaterTerm);
        later.Node.Name = LaterName;
        later.Node.SizeDelta = new(ButtonWidth, Theme.ButtonHeight);
        // The later button goes into the row before the rate button.
        window.Buttons.Add(later.Node);
        window.Buttons.Add(rate.Node);
        var view = window.AddComponent(new RateUsView());
        view.RateUs = rate;
        view.laterButton = later;
        view.enjoyDirectingTitle = window.Title;
        view.infoTitle = info.Node.RequireComponent<LocalisedText>();
        // Relies on the themed button having a label whose node carries a LocalisedText.
        view.rateUsBtnTitle = rate.Label!.Node.RequireComponent<LocalisedText>();
        view.laterBtnTitle = later.Label!.Node.RequireComponent<LocalisedText>();
        return view;
    }

    /// <summary>
    /// Sets all four texts to their terms again before the base class initialises, so it reads
    /// properties that only Build fills.
    /// </summary>
    public override void Initialize()
    {
        enjoyDirectingTitle.Show(HeadingTerm);
        infoTitle.Show(InfoTerm);
        rateUsBtnTitle.Show(RateTerm);
        laterBtnTitle.Show(LaterTerm);
        base.Initialize();
    }

    public void Open() => Show();
}
