namespace Cinevale;

/// <summary>How one lesson view's bubble differs from the others'; everything else is the same for all.</summary>
public sealed record BubbleOptions
{
    /// <summary>Canvas y of the conversation pair's centre (origin at the screen's centre, y up).</summary>
    public float PairY { get; init; } = -470;

    /// <summary>
    /// Canvas y of a bubble laid over a large popup: its top, name plate included, just under the title ribbon, so
    /// the popup still says what it is while the bubble covers only the top of its content.
    /// </summary>
    public const float UnderPopUpTitle = 480;

    /// <summary>Canvas y of the bubble laid over a popup.</summary>
    public float PopUpY { get; init; } = UnderPopUpTitle;

    /// <summary>
    /// The bubble laid over a popup keeps its skip button over its top edge, at the end away from the face: what its
    /// lines talk about lies right under it.
    /// </summary>
    public bool PopUpSkipOnTop { get; init; }

    /// <summary>With the large opening dialogue on its full-screen panel.</summary>
    public bool Big { get; init; }

    /// <summary>The skip button shows while a line pops in, not only once it types.</summary>
    public bool SkipDuringPopIn { get; init; }

    /// <summary>A masked line lights its mask once it is typed out, rather than as soon as it has popped in.</summary>
    public bool MaskWhenTyped { get; init; }

    /// <summary>Opacity of the tap surface's dim; 0 leaves the game below in full view while it still blocks it.</summary>
    public float SurfaceDim { get; init; }
}
