namespace Cinevale.Engine;

/// <summary>What a timeline of a rig animation keys.</summary>
public enum RigTimelineKind
{
    /// <summary>Degrees added to the bone's setup rotation.</summary>
    Rotate,

    /// <summary>Units added to the bone's setup position.</summary>
    Translate,

    /// <summary>Factors multiplying the bone's setup scale.</summary>
    Scale,

    /// <summary>The slot's colour, channels 0 to 255 (tinting the attachment).</summary>
    Color,
}
