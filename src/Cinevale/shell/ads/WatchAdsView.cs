/*
 * Builds the video offer's window in code and exposes the parts that WatchAdsPresenter fills.
 * Build lays out the body from top to bottom as picture, name, info line and time row, adds the
 * two buttons, then attaches the view and wires its properties. The presenter calls Initialize at
 * start-up, and on each entry sets the content before calling Open.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The offer of a video: what it gives (picture, name, a line on it), a row for a timed gift, watch or not.</summary>
public sealed class WatchAdsView : PopUpView
{
    public const string WatchTerm = "Extra/WATCH";
    public const string NahTerm = "Extra/NAH";
    /// <summary>
    /// Used for the height of the picture's row and for both sides of the icon, so the two change
    /// together.
    /// </summary>
    public const float IconSize = 200;

    public static readonly Vector2 Size = new(860, 760);

    /// <summary>
    /// These properties start as null and are assigned only in Build; a view constructed directly
    /// has none of its parts.
    /// </summary>
    public Image itemLogoImg { get; private set; } = null!;
    public Text titleItemTxt { get; private set; } = null!;
    public Text infoItemTxt { get; private set; } = null!;
    public Text TimeText { get; private set; } = null!;
    public LocalisedText titleText { get; private set; } = null!;
    public LocalisedText watchBtnInfo { get; private set; } = null!;
    public LocalisedText noBtnTitle { get; private set; } = null!;
    public ThemedButton yesBtn { get; private set; } = null!;
    public ThemedButton noBtn { get; private set; } = null!;

    /// <summary>The row of a timed gift's length; <see cref="TimeText"/> is in it.</summary>
    public Node Time { get; private set; } = null!;

    /// <summary>The row that holds <see cref="Time"/>, hidden for a studio.</summary>
    public Node TimeRow { get; private set; } = null!;

    public static WatchAdsView Build()
    {
        // The drone title is just the starting one; the presenter shows the title of the current
        // mode on each entry.
        var window = new PopUpWindow("WatchAdsWindow", WatchAdsPresenter.DroneTitleTerm, Size);
        var logo = new Node("Logo") { SizeDelta = new(0, IconSize) };
        // The row's height is given twice, as its size and as the preferred height for the layout;
        // keep both equal when changing it.
        logo.AddComponent(new LayoutElement { PreferredHeight = IconSize });
        var icon = new Node("Icon") { SizeDelta = new(IconSize) };
        var image = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        logo.Add(icon);
        window.Body.Add(logo);

        var name = Theme.Words(Theme.HeadingSize, Palette.Violet);
        name.Name = "ItemTitle";
        name.SizeDelta = new(0, 56);
        name.AddComponent(new LayoutElement { PreferredHeight = 56 });
        window.Body.Add(name);
        var info = window.AddParagraph("ItemInfo", 110);

        // Row and content are separate nodes because they are switched separately: a studio hides
        // the whole row, while an untimed drone offer hides only the inner node and leaves the
        // row, 56 high, in place.
        var row = new Node("TimeRow") { SizeDelta = new(0, 56) };
        row.AddComponent(new LayoutElement { PreferredHeight = 56 });
        var time = new Node("Time").Stretch();
        // Clock and seconds are placed by hand with horizontal offsets of -150 and 20, so a change
        // to either width may need new offsets.
        var clock = new Node("Clock") { SizeDelta = new(48), AnchoredPosition = new(-150, 0) };
        clock.AddComponent(new Image("ui/clock") { PreserveAspect = true, RaycastTarget = false });
        time.Add(clock);
        var seconds = Theme.Words(Theme.BodySize, Palette.Ink);
        seconds.Name = "TimeText";
        seconds.SizeDelta = new(260, 56);
        seconds.AnchoredPosition = new(20, 0);
        time.Add(seconds);
        row.Add(time);
        window.Body.Add(row);

        var no = PopUpButtons.Answer(Theme.QuietButton(NahTerm), "No", PopUpButtons.PairWidth);
        var yes = PopUpButtons.Answer(
            Theme.VideoButton(WatchTerm),
            "WatchVideo",
            PopUpButtons.PairWidth
        );
        // The refusal is added before the acceptance; the order of these calls is the order of the
        // buttons among the window's children.
        window.Buttons.Add(no.Node);
        window.Buttons.Add(yes.Node);

        // The view is a component of the window itself, and its properties are set right after it
        // is attached, before it is returned.
        var view = window.AddComponent(new WatchAdsView());
        view.itemLogoImg = image;
        view.titleItemTxt = name.RequireComponent<Text>();
        view.infoItemTxt = info;
        view.TimeText = seconds.RequireComponent<Text>();
        view.Time = time;
        view.TimeRow = row;
        view.titleText = window.Title;
        view.yesBtn = yes;
        view.noBtn = no;
        view.watchBtnInfo = PopUpButtons.Caption(yes);
        view.noBtnTitle = PopUpButtons.Caption(no);
        return view;
    }

    public override void Initialize()
    {
        // The captions are set once here, since they are the same in both modes and the presenter
        // does not touch them.
        watchBtnInfo.Show(WatchTerm);
        noBtnTitle.Show(NahTerm);
        base.Initialize();
    }

    /// <summary>
    /// Called by the presenter after texts, picture and time row are set, so the previous offer's
    /// content is not shown.
    /// </summary>
    public void Open() => Show();
}
