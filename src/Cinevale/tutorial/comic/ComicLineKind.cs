namespace Cinevale;

/// <summary>How a comic panel carries its words.</summary>
public enum ComicLineKind
{
    /// <summary>The narrator's box, square to the panel's edge.</summary>
    Caption,

    /// <summary>A speech balloon whose tail points down at the speaker.</summary>
    Speech,

    /// <summary>A sound word, big and outlined, straight on the picture.</summary>
    Sound,
}
