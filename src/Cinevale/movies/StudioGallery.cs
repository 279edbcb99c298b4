/*
 * Poses three studio cards in different states without a running studio behind them. Build sets up
 * the city and a sheet at the bottom of the screen, then leaves the drawing to a callback held by
 * a GalleryStart component, which looks the page up by name in the faces table. The page writes
 * straight to each card's view, because StudioItemView.Open does nothing when no studio is
 * attached.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The busy cards that the gem-skip lesson's confirmation still stands on; the running game shows them on their own in
/// the gallery's driven pages.
/// </summary>
public static class StudioGallery
{
    /// <summary>The strip's body, where the lot's pages sit.</summary>
    public static readonly Vector2 BodySize = new(1008, 560);

    /// <summary>
    /// Page names and the methods that fill the sheet's body; a new page needs an entry here.
    /// </summary>
    private static readonly Dictionary<string, Action<Node>> faces = new()
    {
        ["cards-busy"] = BusyCards,
    };

    /// <summary>
    /// The name is looked up only when the callback runs, so an unknown face throws there and not
    /// in this method.
    /// </summary>
    public static void Build(Scene scene, string face)
    {
        var city = City.Build();
        scene.Add(city.Root);
        city.StartAlone();
        // The sheet spans the full width, stands on top of the dots bar and is one large gap
        // taller than the body on either side.
        var sheet = new Node("Sheet")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 0),
            Pivot = new(0.5f, 0),
            SizeDelta = new(0, BodySize.Y + 2 * Theme.GapLarge),
            AnchoredPosition = new(0, CityDots.BarHeight),
        };
        sheet.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = Theme.CornerRadius });
        var body = new Node("Body") { SizeDelta = BodySize };
        sheet.Add(body);
        scene.Add(sheet);
        scene.Add(new Node("Pose").With(new GalleryStart(() => faces[face](body))));
    }

    /// <summary>Gems that skip the busy card's movie; the gem-skip lesson's confirmation asks the same.</summary>
    public const int BusyGemSkip = 1;

    private static void BusyCards(Node body)
    {
        // The column must be in the body before the talents are made, since Holder adds its node
        // to the column's parent.
        var column = Column(body);
        Card(
            column,
            0,
            StudioStatus.PROGRESS,
            card =>
            {
                card.iconImg_progress!.Picture = GenreArt.Icon(Database.Genre[0].G2U_ID);
                // 12 of 20 seconds done leaves 8, the figure that WriteAdSkip gets below.
                card.CalculateProgressBar(12, 20);
                card.WriteGemSkip(BusyGemSkip);
                card.WriteAdSkip(8);
                card.ChangeFeaturing([
                    Talent(Holder(column), "talent_000"),
                    Talent(Holder(column), "talent_037"),
                ]);
            }
        );
        Card(
            column,
            1,
            StudioStatus.FINISH,
            card => card.iconImg_finish!.Picture = GenreArt.Seal(Database.Genre[1].G2U_ID)
        );
        Card(
            column,
            2,
            StudioStatus.START,
            card =>
            {
                // Written by hand in the form of WriteFeaturingLength, which without a studio
                // would count the slots of studio 0.
                card.featuringLength!.Content = "(0/3)";
                card.WriteStudioTutorialBonus(2);
            }
        );
    }

    private static void Card(Node column, int n, StudioStatus status, Action<StudioItemView> fill)
    {
        var card = StudioCard.Build(n);
        column.Add(card.Node);
        // Must come before fill: with no studio ChangeView sets the finish picture to null, which
        // would wipe the seal that the finished card's fill puts there.
        card.ChangeView(status);
        foreach (var number in card.studioNumber)
        {
            number.Content = Terms.Format("UI/MENU_STUDIO_MAKINGMOVIE_TITLESTUDIO", n + 1);
            // The index is not wrapped here, so n has to stay within colorText, 0 to 2.
            number.Color = StudioItemView.colorText[n];
        }
        fill(card);
    }

    private static Column Column(Node body)
    {
        // Anchored and pivoted at the top edge, so the cards run downwards from there; without
        // width expansion they keep their own width.
        var column = new Column(gap: Theme.GapSmall)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = Vector2.Zero,
        };
        column.Layout.ExpandChildWidth = false;
        body.Add(column);
        return column;
    }

    /// <summary>A place out of every layout for the page's talents.</summary>
    private static Node Holder(Node near)
    {
        var holder = new Node("Talents");
        near.Parent!.Add(holder);
        return holder;
    }

    /// <summary>A talent as the pages show it; it is never hired.</summary>
    private static Talent Talent(
        Node holder,
        string classId,
        string name = "Lulu Everhart",
        int level = 1,
        double income = 1
    )
    {
        var talent = new Node("Talent " + name).AddComponent<Talent>();
        holder.Add(talent.Node);
        // First throws if the database has no talent with this id.
        talent.ChangeModel(Database.Talents.First(t => t.G2U_ID == classId));
        talent.name.Value = name;
        talent.level.Value = level;
        talent.income.Value = income;
        talent.status.Value = TalentStatus.HIRED;
        return talent;
    }
}
