namespace Cinevale;

/// <summary>The save entries of one show, all under "show/" and its id.</summary>
public sealed class ShowKeys(string id)
{
    public const string Prefix = "show/";

    public string durationProgressKey { get; } = Prefix + id + "/durationProgress";
    public string levelKey { get; } = Prefix + id + "/level";
    public string milestoneKey { get; } = Prefix + id + "/milestone";
    public string seasonKey { get; } = Prefix + id + "/season";
    public string showStatusKey { get; } = Prefix + id + "/status";
    public string finishdurationTimeKey { get; } = Prefix + id + "/finishduration";
    public string durationTimeEvolvingKey { get; } = Prefix + id + "/durationTimeEvolving";
    public string durationProgressEvolvingKey { get; } = Prefix + id + "/durationProgressEvolving";

    /// <summary>The entry whose existence marks a show as bought.</summary>
    public static string Unlocked(string id) => Prefix + id + "/durationProgress";

    /// <summary>What prominence deletes; the level and the timer entries are rewritten before they are read again.</summary>
    public IEnumerable<string> ProminenceEntries =>
        [durationProgressKey, milestoneKey, seasonKey, showStatusKey];
}
