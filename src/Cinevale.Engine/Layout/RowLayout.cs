namespace Cinevale.Engine;

/// <summary>Children side by side, left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    protected override int MainAxis => 0;
}
