namespace Cinevale;

/// <summary>The save entries of one mentor slot, built from the slot's id.</summary>
public sealed record MentorKeys(string Id)
{
    public const string Prefix = "Mentor/";
    public const string CompensationPrefix = "Compensation/Mentor";

    public string Mentor => Prefix + Id + "/id";
    public string DurationProgress => Prefix + Id + "/durationprogress";
    public string ExpiryProgress => Prefix + Id + "/expiryprogress";
    public string FinishDuration => Prefix + Id + "/finishduration";
    public string FinishExpiry => Prefix + Id + "/finishexpiry";

    /// <summary>The record of a mentor that the earlier save layout held for this slot.</summary>
    public string Compensation => CompensationPrefix + Id;

    /// <summary>What a mentor's leaving deletes: everything but the compensation record.</summary>
    public IEnumerable<string> StayEntries =>
        [ExpiryProgress, DurationProgress, FinishExpiry, FinishDuration, Mentor];
}
