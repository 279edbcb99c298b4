namespace Cinevale.Engine;

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    protected override int MainAxis => 1;
}
