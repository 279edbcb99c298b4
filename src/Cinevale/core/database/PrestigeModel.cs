namespace Cinevale;

/// <summary>What prominence pays: tickets growing with the director level and its milestones, and a new run's coins.</summary>
public sealed record PrestigeModel
{
    public double ticketPerLevel { get; init; }

    public int bonusLevelMilestone { get; init; }

    public double milestoneMultiplier { get; init; }

    public double coinPerProminence { get; init; }
}
