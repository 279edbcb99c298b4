namespace Cinevale;

/// <summary>A job still under way that a reminder can announce: its remaining seconds and its two texts.</summary>
public readonly record struct RunningJob(double RemainingSeconds, Notif Title, Notif Message);
