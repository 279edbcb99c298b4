using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>A talent's face in a frame of the lot's pages: its class's figure drawn as a portrait.</summary>
public static class CastFace
{
    public const string PortraitName = "Portrait";

    /// <summary>Shows the talent's portrait in the frame, in place of the one shown before.</summary>
    public static void Show(Node frame, Talent talent)
    {
        if (frame.Find(PortraitName) is { } old)
        {
            if (old.Tag == talent.model.G2U_ID)
                return;
            old.Destroy();
        }
        var size = Math.Min(frame.Size.X, frame.Size.Y);
        var portrait = CharacterFactory.Icon(
            TalentLooks.For(talent.model.G2U_ID),
            size > 0 ? size : 100,
            PortraitName
        );
        portrait.Tag = talent.model.G2U_ID;
        portrait.Stretch();
        frame.Add(portrait);
    }
}
