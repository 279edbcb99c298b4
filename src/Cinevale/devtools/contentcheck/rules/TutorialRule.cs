using System.Globalization;

namespace Cinevale.DevTools.Rules;

/// <summary>
/// The lessons read their lines by number: one face row for each line, in order; and each line shows the face of
/// the one who says it: the director at the first meeting's replies, the guide everywhere else.
/// </summary>
public sealed class TutorialRule : IContentRule
{
    public const int Lines = 56;

    /// <summary>Face names of the director begin so; every other face is the guide's.</summary>
    public const string DirectorFace = "director_";

    /// <summary>The lines the director says; the guide says all the others.</summary>
    public static readonly IReadOnlySet<int> DirectorLines = new HashSet<int> { 1, 4, 5, 7, 9 };

    public void Check(CheckContext content)
    {
        var rows = content.Rows<TutorialModel>();
        for (var n = 0; n < Lines; n++)
            if (
                n >= rows.Count
                || rows[n].G2U_ID != "tutorial_" + n.ToString(CultureInfo.InvariantCulture)
            )
            {
                content.Report<TutorialModel>(
                    n < rows.Count ? n : null,
                    "G2U_ID",
                    $"lines tutorial_0 to tutorial_{Lines - 1} are needed in order; tutorial_{n} is not in its place"
                );
                return;
            }
        for (var n = 0; n < Lines; n++)
        {
            var director = DirectorLines.Contains(n);
            if (rows[n].Expression.StartsWith(DirectorFace, StringComparison.Ordinal) != director)
                content.Report<TutorialModel>(
                    n,
                    "Expression",
                    director
                        ? $"the director says tutorial_{n}; '{rows[n].Expression}' is not a face of the director"
                        : $"the guide says tutorial_{n}; '{rows[n].Expression}' is the director's face"
                );
        }
    }
}
