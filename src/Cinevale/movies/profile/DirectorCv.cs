namespace Cinevale;

/// <summary>The rules of the director's CV and of the profile's next reward, over the director-level table.</summary>
public static class DirectorCv
{
    /// <summary>From this entry on, opening the CV scrolls the list so that the entry is in view.</summary>
    public const int ScrollFrom = 8;

    /// <summary>How many entries stay above the last one unlocked when the list scrolls.</summary>
    public const int KeptAbove = 4;

    /// <summary>
    /// The faces that an opening moves forward: every row up to the highest level reached is unlocked and the
    /// first row above it is next; rows beyond keep the face they had, so they are not listed.
    /// </summary>
    public static List<(int Row, CvFace Face)> Faces(
        IReadOnlyList<DirectorLevelModel> rows,
        double highestLevel
    )
    {
        var faces = new List<(int, CvFace)>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (highestLevel >= rows[i].level)
                faces.Add((i, CvFace.Unlocked));
            else
            {
                faces.Add((i, CvFace.Next));
                break;
            }
        }
        return faces;
    }

    /// <summary>The list's local y for the last entry unlocked, given the start y and the height of one entry.</summary>
    public static float ListY(float startY, int lastUnlocked, float entryHeight) =>
        lastUnlocked < ScrollFrom ? startY : startY + (lastUnlocked - KeptAbove) * entryHeight;

    /// <summary>The first row above the highest level reached: the next reward, or none once every level is reached.</summary>
    public static DirectorLevelModel? NextReward(
        IReadOnlyList<DirectorLevelModel> rows,
        double highestLevel
    ) => rows.FirstOrDefault(r => r.level > highestLevel);

    /// <summary>The row that an unlock name marks in the CV: the first that carries it.</summary>
    public static int RowOf(IReadOnlyList<DirectorLevelModel> rows, string unlock)
    {
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].unlocks == unlock)
                return i;
        return -1;
    }
}
