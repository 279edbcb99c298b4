/*
 * Builds the node tree of the trailer card and returns the VideoCard component that runs it. The
 * tree holds only the starting look: VideoCard later swings the slate, writes the countdown and
 * fills the bar through the four parts handed to it at the end. VideoCard.Build adds the callbacks
 * afterwards; the gallery uses the card without them, and Close then does nothing.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The stand-in video's card: a night screen with the title marquee, a clapping slate, the countdown and its bar.</summary>
public static class VideoCardLayout
{
    public const float ScreenWidth = 900;
    public const float ScreenHeight = 1280;

    /// <summary>The clapstick's angle when open; it claps down to 0.</summary>
    public const float SlateOpenDegrees = 25;

    public const string PresentsTerm = "Video/PRESENTS";

    // The slate's hinges, measured on its pictures from their top-left corners.
    private static readonly Vector2 BoardSize = new(420, 330);
    private static readonly Vector2 BoardHinge = new(30, 35);
    private static readonly Vector2 TopSize = new(430, 72);
    private static readonly Vector2 TopHinge = new(36, 36);
    private static readonly Vector2 BoardCentre = new(0, -150);

    public static VideoCard Build()
    {
        var root = InputBlocker.Backdrop("VideoStandIn");
        // The sorting layer sits on the root, with the order VideoCard promises for drawing over
        // popups and lesson masks.
        root.AddComponent(new SortingLayer(VideoCard.DrawOrder));
        root.AddComponent(new Image { Color = Palette.Ink, RaycastTarget = false });

        var screen = new Node("Screen") { SizeDelta = new(ScreenWidth, ScreenHeight) };
        screen.AddComponent(
            new RoundedBox(Palette.Night) { OutlineColor = Palette.Violet, EdgeDepth = 0 }
        );
        root.Add(screen);

        // Scaled by 0.78, the 1000 by 480 title takes about 780 by 374, which fits the 900-wide
        // screen.
        var title = new Node("Marquee")
        {
            SizeDelta = new(1000, 480),
            LocalScale = new(0.78f),
            AnchoredPosition = new(0, 420),
        };
        title.AddComponent(new Image("startup/cinevale_title") { RaycastTarget = false });
        screen.Add(title);

        var presents = Theme.Label(PresentsTerm, Theme.HeadingSize, Palette.Gold, outlined: true);
        presents.SizeDelta = new(ScreenWidth - 80, 60);
        presents.AnchoredPosition = new(0, 215);
        screen.Add(presents);

        var board = new Node("SlateBoard")
        {
            SizeDelta = BoardSize,
            AnchoredPosition = BoardCentre,
        };
        board.AddComponent(new Image("startup/slate_board") { RaycastTarget = false });
        screen.Add(board);
        // Turns the hinge from picture coordinates (top-left corner, y down) into screen ones
        // (centre, y up): (30 - 210, 165 - 35) = (-180, 130), plus the board's centre gives (-180,
        // -20).
        var hinge =
            BoardCentre
            + new Vector2(BoardHinge.X - BoardSize.X / 2, BoardSize.Y / 2 - BoardHinge.Y);
        // The pivot is the stick's own hinge as a fraction of its size, about (0.08, 0.5), so it
        // turns around the point where it meets the board.
        var slate = new Node("SlateTop")
        {
            SizeDelta = TopSize,
            Pivot = new(TopHinge.X / TopSize.X, 1 - TopHinge.Y / TopSize.Y),
            AnchoredPosition = hinge,
            Rotation = SlateOpenDegrees,
        };
        slate.AddComponent(new Image("startup/slate_top") { RaycastTarget = false });
        screen.Add(slate);
        slate.Rotation = SlateOpenDegrees;

        // Gets no words here; VideoCard writes them when it is enabled.
        var countdown = Theme.Words(Theme.TitleSize, Palette.White, outlined: true);
        countdown.Name = "Countdown";
        countdown.SizeDelta = new(ScreenWidth - 80, 70);
        countdown.AnchoredPosition = new(0, -395);
        screen.Add(countdown);

        var bar = new ProgressBar(ScreenWidth - 160, 44, Palette.Gold, "Bar")
        {
            AnchoredPosition = new(0, -490),
        };
        // Starts empty and fills as time runs: 1.6 of 5 seconds gives 0.32.
        bar.Value = 0;
        screen.Add(bar);

        var close = Theme.IconButton("ui/close", "CloseBox");
        // Anchored to the top right corner, so the negative offsets move it inwards.
        close.Node.AnchorMin = close.Node.AnchorMax = new(1, 1);
        close.Node.AnchoredPosition = new(
            -Theme.IconButtonSize * 0.75f,
            -Theme.IconButtonSize * 0.75f
        );
        screen.Add(close.Node);

        // The card goes on the root, so destroying its node on Close takes the whole tree along.
        var card = new VideoCard
        {
            Countdown = countdown.RequireComponent<Text>(),
            Bar = bar,
            CloseBox = close,
            Slate = slate,
        };
        root.AddComponent(card);
        return card;
    }
}
