/*
 * Lists the owned trophies summed up per team in a scrolling column. Build creates the page with
 * an empty column, and Open fills it from the totals that TrophyProfilePresenter hands over. Rows
 * are kept between openings and reused by position, so a row belongs to no fixed team.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The trophy collection: a row per team of owned trophies with their number and their summed bonus.</summary>
public sealed class TrophyProfileView : SubMenuView
{
    /// <summary>
    /// Holds the rows in column order, and never shrinks; its length is the largest number of
    /// totals shown so far.
    /// </summary>
    public List<TrophyItemView> views { get; } = [];
    public Column itemViewList { get; private set; } = null!;
    public ThemedButton previousBtn { get; private set; } = null!;

    public static TrophyProfileView Build()
    {
        var page = new Node("TrophyProfileView").Stretch();
        page.AddComponent(new RectMask());
        var list = new Column(TrophyTableView.RowGap, new Padding(0, 0, 8, 24), name: "Rows");
        list.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        list.SizeDelta = new Vector2(TrophyItemView.Width, 0);
        page.Add(list);
        page.AddComponent(
            new ScrollView
            {
                Content = list,
                Vertical = true,
                Horizontal = false,
            }
        );
        var view = page.AddComponent(new TrophyProfileView { itemViewList = list });
        view.previousBtn = Theme.IconButton("ui/back", "Back Trophy Collection");
        view.previousBtn.Node.Anchor(new(0, 0), new(0, 0), new(0, 0));
        view.previousBtn.Node.AnchoredPosition = new(30, 30);
        // The button is a child of the page, not of the column, so it keeps its corner while the
        // rows scroll.
        page.Add(view.previousBtn.Node);
        return view;
    }

    /// <summary>Shows one row per team that has owned trophies.</summary>
    public void Open(IReadOnlyList<TrophyTeamTotal> totals)
    {
        base.Open();
        // Builds only the missing rows: with 3 rows present and 5 totals, two are added, named
        // "Team 3" and "Team 4".
        while (views.Count < totals.Count)
        {
            var row = TrophyItemView.Build("Team " + Invariant.Text(views.Count));
            itemViewList.Add(row.Node);
            views.Add(row);
        }
        var table = TextTable.Of(Runtime);
        for (var i = 0; i < views.Count; i++)
        {
            var row = views[i];
            // Surplus rows are hidden rather than removed. With 3 rows and 2 totals, the row at
            // index 2 is switched off and skipped, as there is no total to read for it.
            row.Node.SetActive(i < totals.Count);
            if (i >= totals.Count)
                continue;
            var total = totals[i];
            row.iconImg.Picture = TrophyTerms.Icon + total.Team.G2U_ID;
            row.nameTxt.Content = total.Team.name;
            row.multiplierText.Content = "x" + Invariant.Text(total.Count);
            row.descTxt.Content = PerkPercent.Fill(
                table.Get(TrophyTerms.Ability + total.Team.perkType),
                total.Percent
            );
        }
    }
}
