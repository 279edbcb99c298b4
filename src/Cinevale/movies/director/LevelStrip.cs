namespace Cinevale;

/// <summary>
/// The strip of levels in the level-up popup: the new level in the middle with its neighbours on each side. Levels
/// before the table's first row show the first level with the studio's icon; positions past its last row are hidden.
/// </summary>
public static class LevelStrip
{
    public const int Positions = 5;
    public const string IconPrefix = "Icon/Director/";
    public const string BeforeFirstIcon = IconPrefix + "Studio";
    public const string BeforeFirstLevel = "1";

    public static LevelStripEntry[] Entries(int index, IReadOnlyList<DirectorLevelModel> rows)
    {
        var entries = new LevelStripEntry[Positions];
        for (var p = 0; p < Positions; p++)
        {
            var r = index - Positions / 2 + p;
            entries[p] =
                r < 0 ? new(true, BeforeFirstIcon, BeforeFirstLevel)
                : r >= rows.Count ? new(false, "", "")
                : new(
                    true,
                    IconPrefix + rows[r].G2U_ID,
                    Engine.Formatting.Invariant.Text(rows[r].level)
                );
        }
        return entries;
    }
}
