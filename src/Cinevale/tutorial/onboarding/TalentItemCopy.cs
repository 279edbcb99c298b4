using System.Collections;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A display-only copy of an academy row, laid exactly over the real one above the lesson's dim, so the guide can
/// light parts of it while the real row cannot be pressed by mistake.
/// </summary>
public sealed class TalentItemCopy : Component
{
    /// <summary>Seconds between the stat buttons as the guide lights them one by one.</summary>
    public const float ButtonStepSeconds = 1;

    public const string EachButtonTag = "maskeachbutton";

    private Routine? eachButton;

    public TalentItemView item { get; init; } = null!;

    /// <summary>The dim laid over the copy while a part of it is lit.</summary>
    public DimPanel mask { get; init; } = null!;

    /// <summary>The real row the copy stands over.</summary>
    public Node? real { get; private set; }

    /// <summary>The dim over the copy's stat buttons only, leaving its face, name, class, income and price in the light.</summary>
    public DimPanel buttonsMask { get; init; } = null!;

    /// <summary>Canvas height of the band of stat buttons at the foot of a row.</summary>
    public const float ButtonBand = TalentItemLayout.StatButtonHeight + 2 * TalentItemLayout.Margin;

    /// <summary>Canvas width of the three stat buttons side by side.</summary>
    public const float ButtonsWidth =
        3 * TalentItemLayout.StatButtonWidth + 2 * TalentItemLayout.StatButtonGap;

    /// <summary>How far the band reaches past the buttons on each side, in canvas units.</summary>
    private const float ButtonsPad = 10;

    /// <summary>The dim over the game behind the copy.</summary>
    public DimPanel backdrop { get; init; } = null!;

    public static TalentItemCopy Build(Node parent)
    {
        var backdrop = LessonScene.Dim(parent, "RowBackdrop");
        var holder = new Node("TalentItemCopy")
        {
            SizeDelta = new(TalentItemLayout.Width, TalentItemLayout.Height),
        };
        parent.Add(holder);
        var item = TalentItemLayout.Build();
        item.Node.Anchor(new(0.5f, 0.5f), new(0.5f, 0.5f));
        holder.Add(item.Node);
        LessonMask.DisplayOnly(item.Node);
        var mask = DimPanel.Build("RowMask");
        mask.RaycastTarget = false;
        holder.Add(mask.Node);
        mask.Node.SetActive(false);
        var band = DimPanel.Build("ButtonsMask");
        band.RaycastTarget = false;
        band.Node.AnchorMin = new(0, 0);
        band.Node.AnchorMax = new(0, 0);
        band.Node.Pivot = new(0, 0);
        band.Node.SizeDelta = new(ButtonsWidth + 2 * ButtonsPad, ButtonBand);
        band.Node.AnchoredPosition = new(TalentItemLayout.ColumnLeft - ButtonsPad, 0);
        holder.Add(band.Node);
        band.Node.SetActive(false);
        var copy = holder.AddComponent(
            new TalentItemCopy
            {
                item = item,
                mask = mask,
                buttonsMask = band,
                backdrop = backdrop,
            }
        );
        holder.SetActive(false);
        return copy;
    }

    /// <summary>Shows the copy of <paramref name="talent"/>'s row over the real one.</summary>
    public void Open(Talent talent)
    {
        real = talent.view?.Node;
        item.talent = talent;
        backdrop.FadeIn();
        Node.SetActive(true);
        item.Open();
        LessonMask.DisplayOnly(item.Node);
        Follow();
        Apply(MaskingTalent.NONE);
    }

    public void Close()
    {
        StopEach();
        Lower();
        mask.Node.SetActive(false);
        buttonsMask.Node.SetActive(false);
        backdrop.Node.SetActive(false);
        Node.SetActive(false);
        real = null;
    }

    /// <summary>Lights a part of the row: its texts, its stat buttons one by one, or none.</summary>
    public void Apply(MaskingTalent masking)
    {
        StopEach();
        Lower();
        switch (masking)
        {
            case MaskingTalent.BUTTON:
                mask.Node.SetActive(false);
                buttonsMask.FadeIn();
                break;
            case MaskingTalent.UPGRADE:
                buttonsMask.Node.SetActive(false);
                mask.FadeIn();
                eachButton = Routines.Start(EachButton(), EachButtonTag, this);
                break;
            default:
                mask.Node.SetActive(false);
                buttonsMask.Node.SetActive(false);
                break;
        }
    }

    /// <summary>Every stat button lit at once, where the lesson lights them one by one.</summary>
    public void LightAllButtons()
    {
        StopEach();
        foreach (var button in Buttons())
            LessonMask.Raise(button);
    }

    private IEnumerable<Node> Buttons()
    {
        yield return item.physicalBtn.Node;
        yield return item.charismaBtn.Node;
        yield return item.actingBtn.Node;
    }

    private IEnumerator EachButton()
    {
        foreach (var button in Buttons())
        {
            LessonMask.Raise(button);
            yield return Wait.Seconds(ButtonStepSeconds);
        }
    }

    private void StopEach()
    {
        eachButton?.Stop();
        eachButton = null;
    }

    private void Lower()
    {
        foreach (var node in Buttons())
            LessonMask.Lower(node);
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (real is { ActiveInHierarchy: true } row)
            Node.WorldPosition = PointingHand.CentreOf(row);
    }
}
