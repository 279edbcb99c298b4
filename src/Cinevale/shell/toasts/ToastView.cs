using Cinevale.Engine;

namespace Cinevale;

/// <summary>Points at the toast's panels; the toast moves them itself.</summary>
public sealed class ToastView : Component
{
    public required ToastItemView itemView { get; init; }
}
