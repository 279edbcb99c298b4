namespace Cinevale.DevTools.Rules;

/// <summary>The lessons read their lines by number: one icon row for each line, in order.</summary>
public sealed class TutorialRule : IContentRule
{
    public const int Lines = 56;

    public void Check(CheckContext content)
    {
        var rows = content.Rows<TutorialModel>();
        for (var n = 0; n < Lines; n++)
            if (
                n >= rows.Count
                || rows[n].G2U_ID
                    != "tutorial_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)
            )
            {
                content.Report<TutorialModel>(
                    n < rows.Count ? n : null,
                    "G2U_ID",
                    $"lines tutorial_0 to tutorial_{Lines - 1} are needed in order; tutorial_{n} is not in its place"
                );
                return;
            }
    }
}
