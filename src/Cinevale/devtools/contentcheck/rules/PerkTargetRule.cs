namespace Cinevale.DevTools.Rules;

/// <summary>
/// Perk targets: "" or "all" aim at everything; a named target must be a row of the kind its perk multiplies, and a
/// list is never empty because its first entry is read.
/// </summary>
public sealed class PerkTargetRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var targets = new PerkTargets(content);
        var talents = content.Rows<TalentsModel>();
        for (var i = 0; i < talents.Count; i++)
        {
            if (talents[i].perkTargetID.Count == 0)
                content.Report<TalentsModel>(
                    i,
                    "perkTargetID",
                    "never empty: write [\"all\"] to aim at every target"
                );
            foreach (var target in talents[i].perkTargetID)
                if (targets.Problem(talents[i].perkType, target) is { } problem)
                    content.Report<TalentsModel>(i, "perkTargetID", problem);
        }
        var boosters = content.Rows<BoosterModel>();
        for (var i = 0; i < boosters.Count; i++)
        for (
            var k = 0;
            k < Math.Min(boosters[i].Boosters.Count, boosters[i].boosterTarget.Count);
            k++
        )
            if (
                targets.Problem(boosters[i].Boosters[k], boosters[i].boosterTarget[k]) is
                { } problem
            )
                content.Report<BoosterModel>(i, $"boosterTarget[{k}]", problem);
    }
}
