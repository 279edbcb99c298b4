using System.Collections;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The talent-upgrade lesson's highlights on its own row. Two dims lie over the whole row, one for the stat buttons
/// and the price, one for the next tier and the income; a highlight fades one out and the other in, and lifts the
/// parts it talks about above them. One part is lit at a time; <see cref="Unmask"/> puts the row back as it was.
/// </summary>
public sealed partial class TalentItemView
{
    public const string MaskingTag = "talentmasking";

    /// <summary>Seconds between the stat buttons as the lesson lights them one after another.</summary>
    public const float MaskButtonSeconds = 1;

    /// <summary>Seconds from a highlight's call until its dim has faded in, the other one being gone by then.</summary>
    public const float MaskSwapSeconds = 0.5f;

    /// <summary>Holds the two dims, over everything else of the row.</summary>
    public Node masks { get; set; } = null!;

    /// <summary>The dim under the lit stat buttons and price.</summary>
    public DimPanel maskingButton { get; set; } = null!;

    /// <summary>The dim under the lit next tier or income.</summary>
    public DimPanel maskingIncome { get; set; } = null!;

    public Text IncomeTitleText { get; set; } = null!;

    /// <summary>The title of the milestone block: shown while a training or an evolution is offered.</summary>
    public Text evoTitleText { get; set; } = null!;

    /// <summary>The income's amount with its coin.</summary>
    public Node incomeTag { get; set; } = null!;

    /// <summary>The stat price, lit with each stat button.</summary>
    public Node CostParent => costTxt;

    private readonly List<Node> lit = [];
    private readonly Dictionary<Text, SKColor> whitened = [];
    private Routine? masking;

    /// <summary>The whole row dimmed.</summary>
    public void MaskingButtons()
    {
        StopMasking();
        LowerAll();
        ShowMasks();
        maskingIncome.Node.SetActive(false);
        maskingButton.FadeIn();
    }

    /// <summary>The physical, charisma and acting buttons lit in turn, each with the price it costs.</summary>
    public void MaskingEachButton()
    {
        StopMasking();
        ShowMasks();
        if (!maskingButton.Node.ActiveSelf)
            maskingButton.FadeIn();
        masking = Routines.Start(EachButton(), MaskingTag, this);
    }

    private IEnumerator EachButton()
    {
        Node[] buttons = [physicalBtn.Node, charismaBtn.Node, actingBtn.Node];
        for (var i = 0; i < buttons.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(MaskButtonSeconds);
            LowerAll();
            Light(buttons[i]);
            Light(CostParent);
        }
    }

    /// <summary>The next tier lit.</summary>
    public void MaskingEvo() =>
        CrossFade(
            maskingButton,
            maskingIncome,
            [evoTitleText.Node, nextLevelTxt.Node],
            whiten: true
        );

    /// <summary>The stat price lit, the next tier back to its colours.</summary>
    public void MaskingCost()
    {
        Restore(evoTitleText);
        Restore(nextLevelTxt);
        CrossFade(maskingIncome, maskingButton, [CostParent], whiten: false);
    }

    /// <summary>The income lit.</summary>
    public void MaskingIncome() =>
        CrossFade(maskingButton, maskingIncome, [IncomeTitleText.Node, incomeTag], whiten: true);

    /// <summary>
    /// The end of the lesson's look at its row: its titles back to their colours, the dim fades and the row's holder
    /// goes, and the academy's table is entered again so its own rows take over.
    /// </summary>
    public void CloseAnim()
    {
        StopMasking();
        RestoreAll();
        masking = Routines.Start(FadeAndHide(), MaskingTag, this);
        EnterTableAgain();
    }

    private IEnumerator FadeAndHide()
    {
        maskingIncome.TweenFade(0, DimPanel.FadeSeconds);
        yield return Wait.Seconds(DimPanel.FadeSeconds);
        Unmask();
        Node.Parent?.SetActive(false);
    }

    /// <summary>
    /// Leaves the talent table and enters it again. Only the table itself is left: a popup over it stays, and a
    /// building alone on the stack is never popped into an empty one. The academy's building pushes its table when
    /// it is entered back, so the table is pushed here only when that did not happen: never twice.
    /// </summary>
    private static void EnterTableAgain()
    {
        if (FSM.Instance is not { stateTalentTable: { } table } fsm)
            return;
        if (fsm.current != table || fsm.Stack.Count < 2)
            return;
        fsm.PopState(TransitionType.Building);
        if (fsm.current != table)
            fsm.PushState(table, TransitionType.Building);
    }

    /// <summary>No dim, nothing lifted, every title in its own colour.</summary>
    public void Unmask()
    {
        StopMasking();
        LowerAll();
        RestoreAll();
        maskingButton.KillTweens();
        maskingIncome.KillTweens();
        maskingButton.Node.SetActive(false);
        maskingIncome.Node.SetActive(false);
        masks.SetActive(false);
    }

    /// <summary>
    /// Fades <paramref name="from"/> out while <paramref name="parts"/> are lifted above it; once it is gone the
    /// parts lit before go under <paramref name="to"/>, which fades in.
    /// </summary>
    private void CrossFade(DimPanel from, DimPanel to, Node[] parts, bool whiten)
    {
        StopMasking();
        ShowMasks();
        var earlier = lit.ToArray();
        foreach (var part in parts)
            Light(part);
        to.KillTweens();
        to.Color = to.Color.WithAlpha(0);
        to.Node.SetActive(true);
        masking = Routines.Start(Swap(from, to, earlier, parts, whiten), MaskingTag, this);
    }

    private IEnumerator Swap(DimPanel from, DimPanel to, Node[] earlier, Node[] parts, bool whiten)
    {
        from.KillTweens();
        from.TweenFade(0, DimPanel.FadeSeconds);
        yield return Wait.Seconds(DimPanel.FadeSeconds);
        from.Node.SetActive(false);
        foreach (var node in earlier)
            if (Array.IndexOf(parts, node) < 0)
                Lower(node);
        yield return Wait.Seconds(MaskSwapSeconds - DimPanel.FadeSeconds);
        to.TweenFade(DimPanel.DefaultAlpha, DimPanel.FadeSeconds);
        if (!whiten)
            yield break;
        // Lifted over the dim, the titles read on the dark, not on the card.
        foreach (var part in parts)
            if (part.GetComponent<Text>() is { } text)
                Whiten(text);
        if (Array.IndexOf(parts, incomeTag) >= 0)
            Whiten(incomeTxt);
    }

    private void ShowMasks()
    {
        masks.SetActive(true);
        masks.SetAsLastSibling();
    }

    private void Light(Node part)
    {
        LessonMask.Raise(part);
        if (!lit.Contains(part))
            lit.Add(part);
    }

    private void Lower(Node part)
    {
        LessonMask.Lower(part);
        lit.Remove(part);
    }

    private void LowerAll()
    {
        foreach (var part in lit)
            LessonMask.Lower(part);
        lit.Clear();
    }

    private void Whiten(Text text)
    {
        whitened.TryAdd(text, text.Color);
        text.Color = Palette.White;
    }

    private void Restore(Text text)
    {
        if (whitened.Remove(text, out var own))
            text.Color = own;
    }

    private void RestoreAll()
    {
        foreach (var (text, own) in whitened)
            text.Color = own;
        whitened.Clear();
    }

    private void StopMasking()
    {
        masking?.Stop();
        masking = null;
    }
}
