using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial;

/// <summary>What a lesson's bubble over a popup hides of the popup's parts a player is to read.</summary>
internal static class BubbleCover
{
    /// <summary>One finding for each shown part that a shown popup bubble lies over, naming both.</summary>
    public static IEnumerable<string> Over(DialogueBubble bubble, params Engine.Node[] parts) =>
        from slot in bubble.popUps
        where slot.panel.ActiveInHierarchy
        from part in parts
        where
            part.ActiveInHierarchy
            && FrameSurvey.Overlap(FrameSurvey.OnScreen(slot.panel), FrameSurvey.OnScreen(part))
                is { Width: >= FrameChecks.Cover, Height: >= FrameChecks.Cover }
        select $"the bubble {slot.panel.Name} lies over {part.Path}";
}
