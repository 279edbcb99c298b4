using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A display-only copy of an academy row, laid exactly over the real one above the lesson's dim, so the guide can
/// light parts of it (the row's own highlights) while the real row cannot be pressed by mistake.
/// </summary>
public sealed class TalentItemCopy : Component
{
    public TalentItemView item { get; init; } = null!;

    /// <summary>Keeps the copy over the real row it copies.</summary>
    public StandOver over { get; init; } = null!;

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
        var over = holder.AddComponent(new StandOver { copy = holder });
        var copy = holder.AddComponent(
            new TalentItemCopy
            {
                item = item,
                backdrop = backdrop,
                over = over,
            }
        );
        holder.SetActive(false);
        return copy;
    }

    /// <summary>Shows the copy of <paramref name="talent"/>'s row over the real one.</summary>
    public void Open(Talent talent)
    {
        over.real = talent.view?.Node;
        item.talent = talent;
        backdrop.FadeIn();
        Node.SetActive(true);
        item.Open();
        LessonMask.DisplayOnly(item.Node);
        over.Now();
        item.Unmask();
    }

    /// <summary>Gone at once, with nothing of it lit.</summary>
    public void Close()
    {
        item.Unmask();
        backdrop.Node.SetActive(false);
        Node.SetActive(false);
        over.real = null;
    }

    /// <summary>The lesson is done with the row: the backdrop goes and the row closes itself.</summary>
    public void CloseAnim()
    {
        backdrop.Node.SetActive(false);
        if (Node.ActiveSelf)
            item.CloseAnim();
    }
}
