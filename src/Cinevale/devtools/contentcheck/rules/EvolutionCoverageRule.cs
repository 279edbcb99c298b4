namespace Cinevale.DevTools.Rules;

/// <summary>
/// Every split of the stats at an evolution must find a class, or the talent is stuck at its cap forever. Stats only
/// grow, so a talent of a class holds at least that class's requirements.
/// </summary>
public sealed class EvolutionCoverageRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var tree = new TalentTree(content);
        var talents = content.Rows<TalentsModel>();
        for (var i = 0; i < talents.Count; i++)
        {
            var talent = talents[i];
            if (talent.evolutions.Count == 0 || tree.StatsAtEvolution(talent.tier) is not { } total)
                continue;
            foreach (var stats in TalentTree.Splits(total, talent))
            {
                if (tree.Evolve(talent, stats) is null)
                {
                    content.Report<TalentsModel>(
                        i,
                        "evolutions",
                        $"no listed class takes a talent with {stats}"
                    );
                    break;
                }
            }
        }
    }
}
