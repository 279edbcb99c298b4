namespace Cinevale;

/// <summary>The player's stage, analytics' first custom dimension.</summary>
public enum CustomPlayer
{
    New_Player = 0,
    Finished_Core_Loop = 1,
    Prestiged = 2,
    Discovered_All_Talent = 3,
    Reached_Red_Carpet = 4,
}
