using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The board on a locked building: its name and the director level that opens it. The pager never settles on a locked
/// page, so a player sees a locked building only beside an open one, and only its inner half, once the menu strip has
/// shrunk the city: the board stands on that half, large enough to read shrunk, and comes out once the strip is open
/// and the city has settled next door. The building's picture keeps its holder up while the building is locked.
/// </summary>
public sealed class LockedSign : Component
{
    public const string LevelTerm = "UI/CITY_LOCKED_LEVEL";

    /// <summary>The board's size in the page's units: it fits the part of the building that shows beside an open page.</summary>
    public const float Width = 340;
    public const float Height = 330;

    /// <summary>
    /// Its centre's distance from the building's, towards the open page beside it, and its height over the ground:
    /// it overhangs the building's inner edge, since little more of a shrunk neighbour shows.
    /// </summary>
    public const float InnerX = 420;
    public const float FacadeY = 560;

    /// <summary>Letters in the page's units: the strip shrinks the city to under half, so they are drawn large.</summary>
    public const float TextSize = 66;

    /// <summary>Seconds the strip must have been open beside it before the board comes out: the city is shrunk by then.</summary>
    public const float SettleSeconds = 0.6f;

    private Node? board;
    private Text? nameText;
    private Text? levelText;
    private float onPage;

    /// <summary>The page the board belongs to.</summary>
    public required int page { get; init; }

    /// <summary>The building's name term.</summary>
    public required string nameTerm { get; init; }

    /// <summary>The director table's unlock that opens the building.</summary>
    public required string unlock { get; init; }

    public bool IsOut => board is { ActiveSelf: true };

    /// <summary>The holder of the board for <paramref name="page"/>, hidden until its building says it is locked.</summary>
    public static Node Build(int page)
    {
        // The pages below the studio's are reached from their right, the others from their left.
        var inner = page < FSM.StudioPage ? 1 : -1;
        var holder = new Node("Locked Sign")
        {
            SizeDelta = new(Width, Height),
            AnchoredPosition = new(inner * InnerX, 0),
        };
        var board = new Panel(Width, Height, "Board");
        // Scenery: a press on it is a press on the city, which pages and taps as ever.
        board.Box.RaycastTarget = false;
        var name = Line(board, "Name", Palette.Ink, new(0, 0.4f), new(1, 1), -1);
        name.Wrap = true;
        var level = Line(board, "Level", Palette.Muted, new(0, 0), new(1, 0.4f), 1);
        holder.Add(board);
        var sign = holder.AddComponent(
            new LockedSign
            {
                page = page,
                nameTerm = MenuStrip.TitleTerms[page],
                unlock = PageButtonProps.Buildings.First(b => b.Page == page).Unlock,
            }
        );
        sign.board = board;
        sign.nameText = name;
        sign.levelText = level;
        board.SetActive(false);
        holder.SetActive(false);
        return holder;
    }

    private static Text Line(
        Node board,
        string name,
        SkiaSharp.SKColor color,
        System.Numerics.Vector2 min,
        System.Numerics.Vector2 max,
        float towardsMiddle
    )
    {
        var line = Theme.Words(TextSize, color);
        line.Name = name;
        line.Anchor(min, max);
        line.SizeDelta = new(-2 * Theme.Gap, -Theme.GapSmall);
        line.AnchoredPosition = new(0, -towardsMiddle * Theme.GapSmall);
        board.Add(line);
        var text = line.RequireComponent<Text>();
        text.RaycastTarget = false;
        return text;
    }

    protected override void OnEnable()
    {
        onPage = 0;
        board?.SetActive(false);
        if (nameText is not null)
            nameText.Content = Terms.Get(nameTerm);
        if (levelText is not null)
            levelText.Content = FirstAcademyLesson.DirectorLevelOf(unlock) is { } level
                ? Terms.Format(LevelTerm, level)
                : "";
    }

    protected override void Update()
    {
        var settled =
            FSM.Instance is { } fsm
            && fsm.isMenuSection.Value
            && Math.Abs(fsm.buildingNumber.Value - page) == 1;
        onPage = settled ? onPage + Runtime.Time.UnscaledDeltaTime : 0;
        var show = onPage >= SettleSeconds;
        if (board is not null && board.ActiveSelf != show)
            board.SetActive(show);
    }
}
