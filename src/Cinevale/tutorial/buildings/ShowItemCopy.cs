using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The holder of the TV lesson's copy of a show row, with the light dim the copy is lit on: the copy stands over the
/// real row it copies wherever the list puts that row, and presses nothing.
/// </summary>
public sealed class ShowItemCopy : Component
{
    public ShowItemView item { get; init; } = null!;

    /// <summary>Keeps the copy over the real row it copies.</summary>
    public StandOver over { get; init; } = null!;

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
        var over = holder.AddComponent(new StandOver { copy = item.Node });
        holder.SetActive(false);
        return holder.AddComponent(new ShowItemCopy { item = item, over = over });
    }
}
