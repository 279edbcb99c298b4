using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The look of a mentor slot: the figure on the ground and, over its head, a small card with the mentor's medallion,
/// the time to the next gift and the time left in town; while a gift waits, the card shows the claim button instead
/// of the timer.
/// </summary>
public sealed class MentorSlotView
{
    public const float PanelWidth = 230;
    public const float PanelHeight = 140;
    public const float MedallionSize = 96;

    /// <param name="lift">How much higher than the others this slot's card floats, in canvas units.</param>
    /// <param name="shift">How far to the right of the figure the card sits, in canvas units.</param>
    public MentorSlotView(string id, float lift = 0, float shift = 0)
    {
        Lift = lift;
        Root = new Node("Mentor " + id)
        {
            SizeDelta = new(PanelWidth, CharacterFigureSize.Height),
            Pivot = new(0.5f, 0),
        };
        MentorParent = new Node("MentorParent").Stretch();
        Root.Add(MentorParent);
        // The figure stands on the slot's ground; the card floats over its head.
        FigureHolder = new Node("Figure") { SizeDelta = new(0, 0) };
        FigureHolder.Anchor(new(0.5f, 0), new(0.5f, 0));
        MentorParent.Add(FigureHolder);

        Panel = new Node("Panel") { SizeDelta = new(PanelWidth, PanelHeight) };
        Panel.Anchor(new(0.5f, 0), new(0.5f, 0));
        Panel.AnchoredPosition = new(shift, MentorLayout.PanelHeight + lift);
        MentorParent.Add(Panel);
        var card = new Ui.Panel(PanelWidth, PanelHeight, "Card");
        Panel.Add(card);
        var medallion = new Node("Icon")
        {
            SizeDelta = new(MedallionSize, MedallionSize),
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            AnchoredPosition = new(10, -6),
        };
        Icon = medallion.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        Panel.Add(medallion);

        TimerHolder = new Node("TimerHolder").Stretch();
        var timer = Theme.Words(Theme.CaptionSize, Palette.Ink, content: "00 : 00 : 00");
        timer.Name = "Timer";
        timer.Place(24, 22, PanelWidth - 60, 40);
        Timer = timer.RequireComponent<Text>();
        TimerHolder.Add(timer);
        var expiry = Theme.Words(Theme.CaptionSize, Palette.Muted);
        expiry.Name = "ExpiryTimer";
        expiry.Place(24, -32, PanelWidth - 60, 36);
        ExpiryTimerText = expiry.RequireComponent<Text>();
        TimerHolder.Add(expiry);
        Panel.Add(TimerHolder);

        ClaimHolder = new Node("ClaimHolder").Stretch();
        ClaimButton = Theme.PrimaryButton("Extra/CLAIM");
        ClaimButton.Node.Place(14, -6, 200, Theme.SmallestTap + 12);
        ClaimHolder.Add(ClaimButton.Node);
        ClaimHolder.AddComponent(new Blink());
        Panel.Add(ClaimHolder);
    }

    public Node Root { get; }

    /// <summary>How much higher than the others this slot's card floats, in canvas units at rest.</summary>
    public float Lift { get; }

    /// <summary>Holds the figure and the card: hidden while the slot is free.</summary>
    public Node MentorParent { get; }

    public Node FigureHolder { get; }

    public Node Panel { get; }

    public Image Icon { get; }

    public Node TimerHolder { get; }

    public Text Timer { get; }

    public Text ExpiryTimerText { get; }

    public Node ClaimHolder { get; }

    public ThemedButton ClaimButton { get; }
}
