using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The gallery page of the debug panel: closed (only its tab) and open.</summary>
public static class DebugGallery
{
    public const string Name = "debug-panel";

    public static readonly IReadOnlyList<string> Faces = ["closed", "open"];

    public static void Build(Scene scene, string face)
    {
        scene.Add(new Node("Ground").Stretch().With(new Image { Color = Palette.Cream }));
        var panel = new DebugPanel(new SROptions());
        scene.Add(panel);
        scene.Add(panel.Sheet);
        if (face == "open")
            panel.Open();
    }
}
