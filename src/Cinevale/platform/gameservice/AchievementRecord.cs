namespace Cinevale.Platform.GameService;

/// <summary>One achievement as the game service reports it.</summary>
public sealed record AchievementRecord(
    string Id,
    double PercentCompleted,
    bool Completed,
    DateTime LastReported
);
