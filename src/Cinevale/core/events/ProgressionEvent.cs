namespace Cinevale;

/// <summary>Milestones of a player's progress; the lessons and the story comic name themselves by these.</summary>
public enum ProgressionEvent
{
    FirstStart = 0,
    FirstLoading = 1,
    StoryPage1 = 2,
    StoryPage2 = 3,
    UnlockComedy = 4,
    UnlockBush = 5,
    EnterName = 6,
    MakeMovie = 7,
    Evolve = 8,
    SkipMovie = 9,
    FirstMatching = 10,
    Training = 11,
    HireSecond = 12,
    SecondSlot = 13,
    ThirdSlot = 14,
    Decoration = 15,
    Store = 16,
    TVShow = 17,
    ResearchFactory = 18,
    Prominence = 19,
    GoldenTicket = 20,
}
