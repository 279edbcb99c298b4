namespace Cinevale.DevTools.Rules;

/// <summary>
/// Every class must be the first match of some parent for some stats, walking from the base class; the two classes
/// that the lessons name must follow from a pure physical and a pure charisma start.
/// </summary>
public sealed class ClassReachableRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var tree = new TalentTree(content);
        var talents = content.Rows<TalentsModel>();
        if (talents.Count == 0)
            return;
        var reached = new HashSet<string>(StringComparer.Ordinal) { talents[0].G2U_ID };
        var queue = new Queue<TalentsModel>([talents[0]]);
        while (queue.TryDequeue(out var from))
        {
            if (tree.StatsAtEvolution(from.tier) is not { } total)
                continue;
            foreach (var stats in TalentTree.Splits(total, from))
                if (tree.Evolve(from, stats) is { } next && reached.Add(next.G2U_ID))
                    queue.Enqueue(next);
        }
        for (var i = 0; i < talents.Count; i++)
            if (!reached.Contains(talents[i].G2U_ID))
                content.Report<TalentsModel>(i, "G2U_ID", "no evolution ever leads to this class");

        if (tree.StatsAtEvolution(0) is { } first)
        {
            Expect(content, tree, talents[0], new Stats(first, 0, 0), "talent_037");
            Expect(content, tree, talents[0], new Stats(0, first, 0), "talent_002");
        }
    }

    private static void Expect(
        CheckContext content,
        TalentTree tree,
        TalentsModel root,
        Stats stats,
        string id
    )
    {
        var got = tree.Evolve(root, stats)?.G2U_ID;
        if (got != id)
            content.Report<TalentsModel>(
                0,
                "evolutions",
                $"{stats} must evolve into {id}, the lessons say so; it gives {got ?? "nothing"}"
            );
    }
}
