namespace Cinevale.Engine;

/// <summary>One property of one node, keyed over a clip. <see cref="Path"/> is slash-separated from the animator's node; "" is that node.</summary>
public sealed class ClipTrack(string path, ClipProperty property)
{
    public string Path { get; } = path;
    public ClipProperty Property { get; } = property;
    public KeyframeCurve Curve { get; } = new();
}
