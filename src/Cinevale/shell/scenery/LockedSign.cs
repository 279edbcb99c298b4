using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The board hung over a locked building: its name and the director level that opens it, so that a player paging
/// through the city knows what waits there and when. The building's picture shows it while the building is locked.
/// </summary>
public sealed class LockedSign : Component
{
    public const string LevelTerm = "UI/CITY_LOCKED_LEVEL";

    public const float Width = 600;
    public const float Height = 190;

    /// <summary>The name reads from across the street: larger than a card's heading.</summary>
    public const float NameSize = 54;

    private Text? nameText;
    private Text? levelText;

    /// <summary>The building's name term.</summary>
    public required string nameTerm { get; init; }

    /// <summary>The director table's unlock that opens the building.</summary>
    public required string unlock { get; init; }

    /// <summary>A board for <paramref name="page"/>, hidden until its building says it is locked.</summary>
    public static Node Build(int page)
    {
        var board = new Panel(Width, Height, "Locked Sign");
        // Scenery: a press on it is a press on the city, which pages and taps as ever.
        board.Box.RaycastTarget = false;
        var name = Theme.Words(NameSize, Palette.Ink);
        name.Name = "Name";
        name.Anchor(new(0, 0.5f), new(1, 1));
        name.SizeDelta = new(-2 * Theme.Gap, -Theme.GapSmall);
        name.AnchoredPosition = new(0, -Theme.GapSmall);
        board.Add(name);
        var level = Theme.Words(Theme.BodySize, Palette.Muted);
        level.Name = "Level";
        level.Anchor(new(0, 0), new(1, 0.5f));
        level.SizeDelta = new(-2 * Theme.Gap, -Theme.GapSmall);
        level.AnchoredPosition = new(0, Theme.GapSmall);
        board.Add(level);
        var sign = board.AddComponent(
            new LockedSign
            {
                nameTerm = MenuStrip.TitleTerms[page],
                unlock = PageButtonProps.Buildings.First(b => b.Page == page).Unlock,
            }
        );
        sign.nameText = name.RequireComponent<Text>();
        sign.levelText = level.RequireComponent<Text>();
        sign.nameText.RaycastTarget = false;
        sign.levelText.RaycastTarget = false;
        board.SetActive(false);
        return board;
    }

    protected override void OnEnable()
    {
        if (nameText is not null)
            nameText.Content = Terms.Get(nameTerm);
        if (levelText is not null)
            levelText.Content = FirstAcademyLesson.DirectorLevelOf(unlock) is { } level
                ? Terms.Format(LevelTerm, level)
                : "";
    }
}
