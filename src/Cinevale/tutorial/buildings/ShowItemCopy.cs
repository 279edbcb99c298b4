using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The holder of the TV lesson's copy of a show row, with the light dim the copy is lit on: the copy stands over the
/// real row it copies wherever the list puts that row, and presses nothing.
/// </summary>
public sealed class ShowItemCopy : Component
{
    public ShowItemView item { get; init; } = null!;

    /// <summary>The real row the copy stands over.</summary>
    public Node? real { get; set; }

    /// <summary>The holder, its dim and the copy, all hidden.</summary>
    public static ShowItemCopy Build(Node overlay)
    {
        var holder = new Node(nameof(ShowItemCopy)).Stretch();
        overlay.Add(holder);
        var mask = LessonScene.Dim(holder, "ShowMask", DimPanel.LightAlpha);
        var item = ShowItemLayout.Build();
        item.Node.Anchor(new(0.5f, 0.5f), new(0.5f, 0.5f));
        holder.Add(item.Node);
        item.masking = mask;
        LessonMask.DisplayOnly(item.Node);
        holder.SetActive(false);
        return holder.AddComponent(new ShowItemCopy { item = item });
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Lays the copy over its real row; the row may have been built this very frame and not laid out yet.</summary>
    public void Follow()
    {
        if (!item.Node.ActiveInHierarchy || real is not { ActiveInHierarchy: true } row)
            return;
        LayoutPass.RunIfDirty(Runtime);
        item.Node.WorldPosition = PointingHand.CentreOf(row);
    }
}
