using Cinevale.Engine;

namespace Cinevale.Devtools.Build;

/// <summary>The build tools' sample scene: its sandbox label is hidden once the scene runs.</summary>
public sealed class BuildPipelineDemo : Component
{
    public Node? sboxText { get; set; }

    protected override void Start() => sboxText?.SetActive(false);
}
