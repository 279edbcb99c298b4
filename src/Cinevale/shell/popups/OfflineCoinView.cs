/*
 * Lays out the offline earnings popup and fills it afresh each time it opens. Build assembles the
 * node tree and hands its parts to the view, then Initialize writes the texts that do not depend
 * on the offer. Open sets the coins, the time away and the buttons, empties the bar and records
 * two times, from which the Settled handler later starts the tween that fills it. The view pays
 * nothing itself: OfflineCoinPresenter binds the buttons and pays the coins.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// What the shows earned while the player was away: how long that was, the coins, a bar of the time away against
/// the most that counts, and the claim beside the offer to double it for a video.
/// </summary>
public sealed class OfflineCoinView : PopUpView
{
    public const string TitleTerm = "UI/POPUP_OFFLINEINCOME_TITLE";
    public const string InfoTerm = "UI/POPUP_OFFLINEINCOME_INFO";
    public const string ClaimTerm = "Extra/CLAIM";
    public const string WatchTerm = "Extra/WATCH";

    /// <summary>The bar's start, no time away: zero hours takes the plural.</summary>
    public const string NoHoursTerm = "Extra/HOURS";

    /// <summary>The claim button's width beside the double button, in design units.</summary>
    public const float ClaimWidthBesideVideo = 242.9f;

    /// <summary>The claim button's width when it is the only answer, in design units.</summary>
    public const float ClaimWidthAlone = 347;

    /// <summary>
    /// Beside the 242.9 of the claim button this takes 682.9 of the window's 900 units, before any
    /// gap.
    /// </summary>
    public const float DoubleWidth = 440;

    /// <summary>How long the time bar takes to fill to the time away, in seconds.</summary>
    public const float BarSeconds = 1;

    /// <summary>
    /// Width of the track; the fill can reach this less an inset at both ends.
    /// </summary>
    public const float BarWidth = 680;
    public const float BarHeight = 44;

    public static readonly Vector2 Size = new(900, 780);

    /// <summary>
    /// Kept so that a new fill, or closing the popup, can stop one that is still running.
    /// </summary>
    private Tween barTween;

    public LocalisedText titleText { get; private set; } = null!;

    public Text infoText { get; private set; } = null!;

    public Text maximumTimeText { get; private set; } = null!;

    public Text minimumTimeText { get; private set; } = null!;

    /// <summary>The time bar's fill, whose width shows the time away.</summary>
    public Node progressBar { get; private set; } = null!;

    public Node progressBackground { get; private set; } = null!;

    public ThemedButton ClaimButton { get; private set; } = null!;

    public Text offlineIncomeText { get; private set; } = null!;

    public ThemedButton DoubleCoinbtn { get; private set; } = null!;

    public LocalisedText watchTitleText { get; private set; } = null!;

    public Text doubleIncomeText { get; private set; } = null!;

    public static OfflineCoinView Build()
    {
        var window = new PopUpWindow("OfflineCoinWindow", TitleTerm, Size);
        var info = window.AddParagraph("Info", 110);

        var amount = new Row(gap: Theme.GapSmall, name: "Amount");
        amount.AddComponent(new LayoutElement { PreferredHeight = 170 });
        amount.Add(
            new Node("Coins") { SizeDelta = new(150, 150) }.With(
                new Image("popups/coins") { PreserveAspect = true, RaycastTarget = false }
            )
        );
        var income = Theme.Words(84, Palette.Gold, outlined: true);
        income.Name = "Income";
        income.SizeDelta = new(420, 120);
        amount.Add(income);
        window.Body.Add(amount);

        // The node is 100 units high: the track takes 44 at one edge and the end labels 44 at the
        // opposite one, which leaves 12 between them.
        var bar = new Node("TimeBar") { SizeDelta = new(BarWidth, BarHeight + 56) };
        bar.AddComponent(new LayoutElement { PreferredHeight = BarHeight + 56 });
        var track = new Node("Track")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(BarWidth, BarHeight),
        };
        track.AddComponent(
            new RoundedBox(Palette.Night)
            {
                CornerRadius = BarHeight / 2,
                OutlineWidth = Theme.Outline - 1,
            }
        );
        // Anchor and pivot both sit on the track's left side, so a growing width extends the fill
        // to the right only. It starts at width 0, one inset in from the edge.
        var fill = new Node("Fill")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            Pivot = new(0, 0.5f),
            SizeDelta = new(0, BarHeight - 2 * ProgressBar.Inset),
            AnchoredPosition = new(ProgressBar.Inset, 0),
        };
        fill.AddComponent(
            new RoundedBox(Palette.Gold)
            {
                CornerRadius = (BarHeight - 2 * ProgressBar.Inset) / 2,
                OutlineWidth = 0,
                Highlight = 0.4f,
                HighlightHeight = 8,
            }
        );
        track.Add(fill);
        bar.Add(track);
        var least = BarEnd("Least", 0);
        var most = BarEnd("Most", 1);
        bar.Add(least);
        bar.Add(most);
        window.Body.Add(bar);

        var claim = PopUpButtons.Answer(
            Theme.PrimaryButton(ClaimTerm),
            "Claim",
            ClaimWidthBesideVideo
        );
        var watch = Theme.Label(WatchTerm, Theme.ButtonTextSize, Palette.White);
        // The price is left empty here; Open writes the doubled amount into it through
        // doubleIncomeText.
        var twice = ThemedButton
            .Create(ButtonStyle.Video, name: "Double")
            .WithIcon(Theme.VideoIcon, Theme.ButtonTextSize * 1.2f)
            .WithLabel(watch)
            .WithPrice(Currency.Coin, "");
        twice.Node.SizeDelta = new(DoubleWidth, Theme.ButtonHeight);
        window.Buttons.Add(claim.Node);
        window.Buttons.Add(twice.Node);

        var view = window.AddComponent(new OfflineCoinView());
        view.titleText = window.Title;
        view.infoText = info;
        view.offlineIncomeText = income.RequireComponent<Text>();
        view.progressBackground = track;
        view.progressBar = fill;
        view.minimumTimeText = least.RequireComponent<Text>();
        view.maximumTimeText = most.RequireComponent<Text>();
        view.ClaimButton = claim;
        view.DoubleCoinbtn = twice;
        view.watchTitleText = watch.RequireComponent<LocalisedText>();
        // Price is set because WithPrice was called on this button above; dropping that call would
        // break this line.
        view.doubleIncomeText = twice.Price!.Amount;
        // The bar fills on Settled rather than in Open, so Open has to leave the times in
        // shownTime and shownMaximum.
        view.Settled += view.FillBar;
        return view;
    }

    /// <summary>
    /// Side is 0 for the left end and 1 for the right. The same number serves as horizontal anchor
    /// and pivot, so the label lies flush with its end of the bar and reaches inwards.
    /// </summary>
    private static Node BarEnd(string name, float side)
    {
        var label = Theme.Words(Theme.CaptionSize, Palette.Muted);
        label.Name = name;
        label.RequireComponent<Text>().Alignment = side == 0 ? TextAlign.Left : TextAlign.Right;
        label.AnchorMin = label.AnchorMax = label.Pivot = new(side, 0);
        label.SizeDelta = new(300, 44);
        return label;
    }

    /// <summary>
    /// The time away and the cap, in seconds, from the latest Open, held until FillBar reads them.
    /// </summary>
    private float shownTime;
    private float shownMaximum;

    public override void Initialize()
    {
        var world = Database.World;
        // Without a runtime there is no text table, and the bare term is shown instead of failing.
        var texts = Node.Runtime is { } runtime ? TextTable.Of(runtime) : null;
        maximumTimeText.Content = DayTime(world.offlineCoinsMaxSecond).ToUpperInvariant();
        minimumTimeText.Content = (texts?.Format(NoHoursTerm, 0) ?? NoHoursTerm).ToUpperInvariant();
        titleText.Show(TitleTerm);
        watchTitleText.Show(WatchTerm);
        base.Initialize();
    }

    /// <summary>Shows the time away and the coins; the double offer only when a video can be had.</summary>
    public void Open(bool adsAvailable)
    {
        // PlayerPersistence must exist by now, as there is no fallback for a missing instance.
        var player = PlayerPersistence.Instance!;
        Open(adsAvailable, player.offlineIncome.Value, player.offlineTime);
    }

    /// <summary>
    /// Takes the amounts directly, so the popup can be shown without reading the player's state.
    /// </summary>
    public void Open(bool adsAvailable, double income, float awaySeconds)
    {
        // Back to zero width, or a second opening would start from the previous fill.
        progressBar.SizeDelta = progressBar.SizeDelta with { X = 0 };
        Node.SetActive(true);
        DoubleCoinbtn.Node.SetActive(adsAvailable);
        infoText.Content = TextTable.Of(Runtime).Format(InfoTerm, DayTime(awaySeconds));
        // This is the total with the video, not the extra: for 500 coins it reads double that,
        // while the presenter pays 500 for the claim and 500 for the video's grant.
        doubleIncomeText.Content = Utility.ToAbbreviation(income * 2);
        offlineIncomeText.Content = Utility.ToAbbreviation(income);
        // Set on every opening, since the width left by the last one may belong to the other case:
        // 242.9 beside the video button, 347 alone.
        ClaimButton.Node.SizeDelta = ClaimButton.Node.SizeDelta with
        {
            X = adsAvailable ? ClaimWidthBesideVideo : ClaimWidthAlone,
        };
        shownTime = awaySeconds;
        shownMaximum = Database.World.offlineCoinsMaxSecond;
        Show();
    }

    /// <summary>Grows the bar to the share of the most that counts which the player was away.</summary>
    public void settingProgressBar(float offlineTime, float maximumTime)
    {
        // Stops a fill still under way, so that two tweens do not drive the same width.
        barTween.Kill();
        // The room inside the track, with the inset taken off both ends, so a full bar keeps its
        // margin.
        var full = progressBackground.SizeDelta.X - 2 * ProgressBar.Inset;
        // With a cap of 7200 seconds, 3600 away gives a share of 0.5 and half the room; 9000 away
        // gives 1.25, which is clamped to 1.
        var goal = BarFill(offlineTime, maximumTime) * full;
        barTween = progressBar.TweenSize(progressBar.SizeDelta with { X = goal }, BarSeconds);
    }

    /// <summary>The bar's share for a time away: none without a cap, and never past full.</summary>
    public static float BarFill(float offlineTime, float maximumTime) =>
        maximumTime > 0 ? Math.Clamp(offlineTime / maximumTime, 0, 1) : 0;

    /// <summary>
    /// The tween is stopped before the base closes the window, so it does not go on resizing a bar
    /// that is being put away.
    /// </summary>
    public override void Close()
    {
        barTween.Kill();
        base.Close();
    }

    private void FillBar() => settingProgressBar(shownTime, shownMaximum);

    /// <summary>
    /// Hands DurationText a lookup for its terms. If the node has no runtime, the lookup returns
    /// the term itself and the arguments are dropped.
    /// </summary>
    private string DayTime(float seconds) =>
        DurationText.ToDayTime(
            seconds,
            false,
            true,
            (term, args) =>
                Node.Runtime is { } runtime ? TextTable.Of(runtime).Format(term, args) : term
        );
}
