using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The popups' layer of the main scene, over the city and the shell: the side panels' dimmer, the two popup frames
/// and, last, the spinner, which covers even an open popup.
/// </summary>
public static class PopUpObjects
{
    public static void Build(Scene scene)
    {
        var layer = new Node("PopUps").Stretch();
        layer.Add(PopUpFrames.Dimmer());
        layer.Add(PopUpFrames.Small());
        layer.Add(PopUpFrames.Big());
        layer.Add(PopUpFrames.Spinner());
        scene.Add(layer);
    }
}
