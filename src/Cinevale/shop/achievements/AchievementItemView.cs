/*
 * Builds one row of the achievements list and keeps it in step with the achievement it is bound
 * to. Build lays out the node tree once and leaves it without data; Bind then fills in the texts
 * and icon and subscribes to the achievement's claimable flag, points and reward counter. All
 * three lead to Refresh, which ignores the value it is sent and rereads the achievement's state. A
 * click goes to the presenter's Claim, and what that changes in the achievement returns through
 * the same subscriptions.
 */
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;
using SkiaSharp;
using static Cinevale.Ui.Anchored;

namespace Cinevale;

/// <summary>
/// One achievement in the panel: its badge, name and task, the progress towards the tier it shows, a dot per tier
/// (filled once reached), and the claim button with the tier's gems; a tick once every tier is reached and paid.
/// </summary>
public sealed class AchievementItemView : Component
{
    public const float Width = 960;
    public const float Height = 250;
    public const float IconSize = 160;
    public const float Margin = 22;
    public const float BarWidth = 414.9f;
    public const float BarHeight = 30;
    public const float ButtonWidth = 210;
    public const float DotSize = 26;
    /// <summary>
    /// Left edge shared by texts, bar and dots: 22 + 160 + 22 = 204. The 470 wide texts end at 674,
    /// short of the button, which starts at 960 - 22 - 210 = 728.
    /// </summary>
    public const float TextLeft = Margin + IconSize + 22;

    /// <summary>
    /// Holds the subscriptions of the current binding; emptied on each rebind and disposed only
    /// with the component.
    /// </summary>
    private readonly CompositeDisposable bindings = new();

    public Achievement? achievement { get; private set; }
    public Image achievementIcon { get; private set; } = null!;
    public Text achievementTitleTxt { get; private set; } = null!;
    public Text achievementInfoTxt { get; private set; } = null!;
    public ProgressBar bar { get; private set; } = null!;
    public Text progressTxt { get; private set; } = null!;
    public ThemedButton ClaimBtn { get; private set; } = null!;
    public Node Tick { get; private set; } = null!;
    public Node Notification { get; private set; } = null!;
    public List<RoundedBox> fillCircle { get; } = [];

    /// <summary>
    /// The dot count is fixed here. The panel passes the largest tier count among its achievements,
    /// so a row has at least one dot per tier.
    /// </summary>
    public static AchievementItemView Build(int tiers)
    {
        var root = new Node("AchievementItemView") { SizeDelta = new(Width, Height) };
        root.AddComponent(new LayoutElement { PreferredWidth = Width, PreferredHeight = Height });
        root.AddComponent(
            new RoundedBox(Palette.Card)
            {
                OutlineWidth = 5,
                ShadeOffset = 8,
                ShadeColor = new SKColor(0xD9, 0xC6, 0xAC),
            }
        );
        var view = new AchievementItemView();
        var icon = At(new Node("Icon"), 0, Margin + IconSize / 2, 0, IconSize, IconSize);
        view.achievementIcon = icon.AddComponent(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        root.Add(icon);
        view.achievementTitleTxt = Line(root, Theme.HeadingSize, Palette.Ink, 78, 56, 470);
        view.achievementTitleTxt.Weight = FontWeight.Bold;
        view.achievementInfoTxt = Line(root, Theme.CaptionSize, Palette.Muted, 24, 50, 470);
        view.bar = new ProgressBar(BarWidth, BarHeight, Palette.Gold, "Bar");
        // Positions give the centre, so half the width is added to start the bar at TextLeft.
        At(view.bar, 0, TextLeft + BarWidth / 2, -30, BarWidth, BarHeight);
        root.Add(view.bar);
        view.progressTxt = Line(root, Theme.CaptionSize, Palette.Ink, -70, 40, BarWidth);
        var dots = new Node("Tiers");
        At(dots, 0, TextLeft + BarWidth / 2, -104, BarWidth, DotSize);
        for (var t = 0; t < tiers; t++)
        {
            var dot = new Node("Tier " + t.ToString(CultureInfo.InvariantCulture));
            dot.AnchorMin = dot.AnchorMax = new Vector2(0, 0.5f);
            // Dots sit 40 units apart, with centres at 13, 53, 93 and so on; ten take up 386 of
            // the 414.9 units, an eleventh would overrun.
            dot.Place(DotSize / 2 + t * (DotSize + 14), 0, DotSize, DotSize);
            view.fillCircle.Add(
                dot.AddComponent(
                    new RoundedBox(Palette.GreyTint)
                    {
                        CornerRadius = DotSize / 2,
                        OutlineWidth = 4,
                    }
                )
            );
            dots.Add(dot);
        }
        root.Add(dots);
        view.ClaimBtn = ThemedButton
            .Create(ButtonStyle.Gem, ButtonWidth, 110)
            .WithPrice(Currency.Gem, "");
        At(view.ClaimBtn.Node, 1, -Margin - ButtonWidth / 2, -10, ButtonWidth, 110);
        root.Add(view.ClaimBtn.Node);
        // Takes the button's x, since Refresh shows either the button or the tick.
        var tick = At(new Node("Tick"), 1, -Margin - ButtonWidth / 2, 0, 120, 120);
        tick.AddComponent(new RoundedBox(Palette.Green) { CornerRadius = 60, OutlineWidth = 5 });
        var check = new Node("Check").Stretch(20);
        check.AddComponent(new Image("ui/check") { PreserveAspect = true, RaycastTarget = false });
        tick.Add(check);
        root.Add(tick);
        var marker = At(new Node("Notification"), 1, -Margin - 14, Height / 2 - 20, 36, 36);
        marker.AddComponent(new RoundedBox(Palette.Red) { CornerRadius = 18, OutlineWidth = 4 });
        root.Add(marker);
        view.Tick = tick;
        view.Notification = marker;
        root.AddComponent(view);
        return view;
    }

    /// <summary>Follows an achievement while the panel is open.</summary>
    public void Bind(Achievement shown, AchievementPresenter owner)
    {
        // The panel binds its kept rows again on every opening; without this, one click would call
        // Claim once per earlier binding. Clear leaves the collection usable, whereas Dispose
        // would end at once whatever is added later.
        bindings.Clear();
        // Must be set before the subscriptions below: a reactive property sends its current value
        // on subscribing, so Refresh runs during Bind.
        achievement = shown;
        var id = shown.model.G2U_ID;
        Node.Name = "Achievement " + id;
        ClaimBtn.Node.Name = "Claim " + id;
        var texts = TextTable.Of(Runtime);
        achievementTitleTxt.Content = texts.Get("Achievement Name/" + id);
        achievementInfoTxt.Content = texts.Get("Achievement Info/" + id);
        achievementIcon.Picture = "Icon/Achievement/" + id;
        ClaimBtn
            .OnClick.Subscribe((owner, shown), static (_, s) => s.owner.Claim(s.shown))
            .AddTo(bindings);
        shown.claimAble.Subscribe(this, static (_, self) => self.Refresh()).AddTo(bindings);
        shown.currentPoint.Subscribe(this, static (_, self) => self.Refresh()).AddTo(bindings);
        // Needed besides claimAble: when a claim brings up another waiting tier, the flag stays
        // true and only the counter changes.
        shown
            .currentRewardCounter.Subscribe(this, static (_, self) => self.Refresh())
            .AddTo(bindings);
    }

    /// <summary>
    /// Ends the updates but keeps the achievement and the last look, so the row stays filled while
    /// the panel slides out.
    /// </summary>
    public void Unbind() => bindings.Clear();

    /// <summary>The bar's share: progress over the threshold, full above it.</summary>
    public static float Share(double current, double total) =>
        total <= 0 ? 1 : MathF.Min(1, (float)(current / total));

    private void Refresh()
    {
        if (achievement is not { } a)
            return;
        var waiting = a.claimAble.Value;
        // The last tier sets complete when reached, before its reward is claimed, so the button
        // has to stay until nothing waits.
        var done = a.complete.Value && !waiting;
        ClaimBtn.Node.SetActive(!done);
        ClaimBtn.Interactable = waiting;
        Tick.SetActive(done);
        Notification.SetActive(waiting);
        if (ClaimBtn.Price is { } price)
            price.Amount.Content = a.currentReward.Value.ToString(CultureInfo.InvariantCulture);
        // The threshold follows the reward counter, not the points. With tiers 10, 50 and 100, 60
        // points and nothing claimed, it is 10 and the bar is full; after two claims it is 100 and
        // the bar stands at 0.6.
        var shownTotal = done ? a.model.requirements[^1] : a.displayTotalPoint.Value;
        bar.Value = Share(a.currentPoint.Value, shownTotal);
        progressTxt.Content =
            Utility.ToAbbreviation(a.currentPoint.Value) + "/" + Utility.ToAbbreviation(shownTotal);
        // currentRequirement counts reached tiers, claimed or not: at 2, dots 0 and 1 are gold.
        for (var t = 0; t < fillCircle.Count; t++)
            fillCircle[t].Color = t < a.currentRequirement.Value ? Palette.Gold : Palette.GreyTint;
    }

    protected override void OnDestroy() => bindings.Dispose();

    private static Text Line(
        Node root,
        float size,
        SKColor color,
        float y,
        float height,
        float width
    ) => LeftLine(root, size, color, new(0, 0.5f), TextLeft, y, width, height);

    /// <summary>
    /// Fixes the vertical anchor to the middle, so y counts from the row's centre. The class name
    /// is required, as a bare At would find this method instead of the imported one.
    /// </summary>
    private static Node At(Node node, float anchorX, float x, float y, float width, float height) =>
        Anchored.At(node, anchorX, 0.5f, x, y, width, height);
}
