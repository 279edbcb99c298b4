namespace Cinevale.Playtest;

/// <summary>Every lesson's key under "tutorial/": a save holding them all belongs to a player past every lesson.</summary>
public static class LessonKeys
{
    public static readonly IReadOnlyList<string> All =
    [
        "entername",
        "startstudio",
        "makemoviestudio",
        "upgradetalentstartkey",
        "evolvestart",
        "evolvefinish",
        "skipmovie",
        "firstmatch",
        "secondtraining",
        "upgradesecondtalentstartkey",
        "evolvesecondstart",
        "evolvesecondfinish",
        "secondslotstart",
        "hirethirdtutorialkey",
        "decoration",
        "storestart",
        "tvshowstart",
        "researchstart",
        "prominencetutorial",
        "goldenticket",
    ];
}
