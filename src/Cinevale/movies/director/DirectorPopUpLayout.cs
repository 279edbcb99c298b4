/*
 * Assembles the level-up popup's node tree once, in code, and hands back both the root and the
 * view component that animates it. Build stacks the parts down a fixed-size window, using Top to
 * hang each from an edge and Confetti for the burst. Texts without a term and the strip's pictures
 * start unfilled; DirectorPopUpPresenter and DirectorPopUpView.ShowStrip write them at each
 * opening. The view finds its parts only through the references passed at the end, so their order
 * and tags matter as much as their positions.
 */
using Cinevale.Engine;
using Cinevale.Ui;
using Cinevale.Ui.Characters;
using SkiaSharp;

namespace Cinevale;

/// <summary>Builds the level-up popup: the director beside his new level, the level strip, the unlock, the stars and the button.</summary>
public static class DirectorPopUpLayout
{
    public const float WindowWidth = 900;
    /// <summary>
    /// The parts are placed by hand against this height. Measured down from the top edge, the hero
    /// takes 90 to 520, the strip 540 to 732, the unlock 760 to 910 and the discovery 930 to 1040,
    /// which leaves 240 for the button. Changing one part's height means moving those below it.
    /// </summary>
    public const float WindowHeight = 1280;
    public const float StripTile = 132;
    public const float StripIcon = 108;

    /// <summary>
    /// The view sits on the root, so switching its node on or off takes the backdrop and the window
    /// along. The tree is returned active; DirectorPopUpView.Initialize hides it.
    /// </summary>
    public static Node Build(out DirectorPopUpView view)
    {
        var root = new Node("LevelUpPopUp").Stretch();
        var backdrop = InputBlocker.Backdrop("Backdrop");
        backdrop.AddComponent(new Image { Color = PopUpFrames.DeepDim, RaycastTarget = false });
        root.Add(backdrop);
        var front = new Node("Front")
        {
            SizeDelta = new(WindowWidth, WindowHeight),
            AnchoredPosition = new(0, -30),
        };
        var panel = new Panel(WindowWidth, WindowHeight);
        panel.Stretch();
        front.Add(panel);
        root.Add(front);

        // The tag makes DirectorPopUpView.PopUp start the wave, and with it the delayed confetti,
        // when this item appears. Without it the reveal would run with neither.
        var hero = Top(
            new Node("Hero")
            {
                SizeDelta = new(WindowWidth - 80, 430),
                Tag = DirectorPopUpView.AnimStartTag,
            },
            -90
        );
        var glow = new Node("Glow")
        {
            SizeDelta = new(520, 520),
            AnchoredPosition = new(-120, -10),
        };
        glow.AddComponent(new PopUpGlow());
        hero.Add(glow);
        var figureNode = CharacterFactory.Build(CharacterLooks.Director, "Director");
        figureNode.AnchoredPosition = new(-140, -200);
        // The enlargement sits on the figure, not on the hero, because the view resets each
        // content item's own scale to 1. The middle strip tile's 1.2 survives for the same reason.
        figureNode.LocalScale = new(1.45f, 1.45f);
        hero.Add(figureNode);
        var badge = new LevelBadge(1, 220) { AnchoredPosition = new(190, 30) };
        hero.Add(badge);
        var effect = Confetti();
        hero.Add(effect);

        var stripRow = Top(
            new Node("Strip") { SizeDelta = new(WindowWidth - 80, StripTile + 60) },
            -540
        );
        // The three arrays share one index: ShowStrip fills tile, icon and number p from entry p,
        // so they must be filled in step.
        var tiles = new Node[LevelStrip.Positions];
        var icons = new Image[LevelStrip.Positions];
        var levels = new Text[LevelStrip.Positions];
        for (var p = 0; p < LevelStrip.Positions; p++)
        {
            // Integer division gives 5 / 2 = 2, the same centre LevelStrip.Entries uses, so the
            // gold tile is the one that receives the new level.
            var middle = p == LevelStrip.Positions / 2;
            // Tiles stand 132 + 24 = 156 apart, at x -312, -156, 0, 156 and 312. The middle one
            // grows to 158.4 wide, reaching 79.2 from the centre, while its neighbour begins at
            // 90, so about 11 units stay free.
            var tile = new Node("Level " + Engine.Formatting.Invariant.Text(p))
            {
                SizeDelta = new(StripTile, StripTile),
                AnchoredPosition = new((p - LevelStrip.Positions / 2) * (StripTile + 24), 20),
                LocalScale = middle ? new(1.2f, 1.2f) : System.Numerics.Vector2.One,
            };
            tile.AddComponent(
                new RoundedBox(middle ? Palette.Gold : Palette.Paper)
                {
                    CornerRadius = 28,
                    EdgeDepth = 6,
                }
            );
            var icon = new Node("Icon")
            {
                SizeDelta = new(StripIcon, StripIcon),
                AnchoredPosition = new(0, 6),
            };
            // Positions right of the middle hold levels still to come, so their icons are grey.
            icons[p] = icon.AddComponent(
                new Image { PreserveAspect = true, Grey = p > LevelStrip.Positions / 2 }
            );
            tile.Add(icon);
            var level = Theme.Words(Theme.CaptionSize, Palette.White, outlined: true);
            level.Name = "Number";
            level.Anchor(new(0.5f, 0), new(0.5f, 0));
            level.SizeDelta = new(StripTile, 40);
            level.AnchoredPosition = new(0, -4);
            levels[p] = level.RequireComponent<Text>();
            tile.Add(level);
            tiles[p] = tile;
            stripRow.Add(tile);
        }

        var unlockBlock = Top(new Node("Unlock") { SizeDelta = new(WindowWidth - 120, 150) }, -760);
        unlockBlock.AddComponent(
            new RoundedBox(Palette.Card) { OutlineWidth = 4, CornerRadius = 24 }
        );
        var unlockCaption = Theme.Label(
            "UI/POPUP_LEVELUP_UNLOCK",
            Theme.CaptionSize,
            Palette.Muted
        );
        // Top returns the node it placed, so the size can be set in the same statement; with the
        // pivot on the top edge, the height extends downward.
        Top(unlockCaption, -14).SizeDelta = new(600, 40);
        unlockBlock.Add(unlockCaption);
        var title = Theme.Words(Theme.HeadingSize + 6, Palette.Violet);
        title.Name = "RewardTitle";
        Top(title, -58).SizeDelta = new(WindowWidth - 180, 70);
        unlockBlock.Add(title);

        var discovery = Top(
            new Node("Discovery") { SizeDelta = new(WindowWidth - 120, 110) },
            -930
        );
        var discoveryCaption = Theme.Label(
            "UI/POPUP_LEVELUP_NEWDISCOVERY",
            Theme.BodySize,
            Palette.Ink
        );
        discoveryCaption.Anchor(new(0.5f, 0.5f), new(0.5f, 0.5f));
        discoveryCaption.SizeDelta = new(420, 60);
        discoveryCaption.AnchoredPosition = new(-110, 0);
        discovery.Add(discoveryCaption);
        var star = new Node("Star") { SizeDelta = new(80, 80), AnchoredPosition = new(160, 0) };
        star.AddComponent(new Image(CurrencyIcons.PathOf(Currency.Star)) { PreserveAspect = true });
        discovery.Add(star);
        var stars = Theme.Words(Theme.HeadingSize, Palette.Pink, outlined: true);
        stars.Name = "Stars";
        stars.SizeDelta = new(160, 60);
        stars.AnchoredPosition = new(270, 0);
        discovery.Add(stars);

        var okay = Theme.PrimaryButton("UI/POPUP_LEVELUP_OKAYBUTTON_INFO");
        okay.Node.Name = "Okay";
        okay.Node.SizeDelta = new(420, Theme.ButtonHeight);
        okay.Node.Anchor(new(0.5f, 0), new(0.5f, 0));
        okay.Node.AnchoredPosition = new(0, 70 + Theme.ButtonHeight / 2);
        // The hero goes in first, so the parts added after it are drawn over it.
        front.Add(hero);
        front.Add(stripRow);
        front.Add(unlockBlock);
        front.Add(discovery);
        front.Add(okay.Node);
        // Over the hero, so that the stars bursting up from the director pass behind the title, never over it.
        front.Add(PopUpFrame.TitleRibbon(TopUIPresenter.LevelUpTerm, out _));

        var skip = Theme.QuietButton("Extra/SKIP");
        skip.Node.Name = "Skip";
        skip.Node.SizeDelta = new(200, Theme.SmallestTap + 8);
        // Under the window, as on the other reveals: above it, it would lie on the title ribbon's end.
        skip.Node.Anchor(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1));
        skip.Node.AnchoredPosition = new(0, -RevealPopUpView.SkipGap);
        GivesWayToLessonSkip.On(skip.Node);
        front.Add(skip.Node);

        // popupContent is in reveal order, and its last two places carry meaning: when a lesson is
        // due, the view stops after the discovery and holds back the button until the lesson hands
        // over. With five items in 1.5 seconds, each gets 0.3. The ribbon and the skip button are
        // left out, as they are not part of that sequence.
        view = root.AddComponent(
            new DirectorPopUpView
            {
                front = front,
                Okay = okay,
                skipBtn = skip,
                Title = title.RequireComponent<Text>(),
                Level = badge.Number,
                discoveryReward = stars.RequireComponent<Text>(),
                strip = tiles,
                Icon = icons,
                levelAnim = levels,
                popupContent = [hero, stripRow, unlockBlock, discovery, okay.Node],
                specialEffect = effect,
                anim = figureNode.GetComponent<CharacterFigure>()!,
            }
        );
        return root;
    }

    /// <summary>
    /// Emits one burst of 50 stars, within the capacity of 60; the continuous rate is zero.
    /// </summary>
    private static Node Confetti()
    {
        var node = new Node("Confetti") { SizeDelta = new(10, 10), AnchoredPosition = new(0, 120) };
        var emitter = node.AddComponent(
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Duration = 0.2f,
                RatePerSecond = 0,
                MinLifetime = 1.2f,
                MaxLifetime = 2f,
                MinSpeed = 500,
                MaxSpeed = 900,
                Direction = 90,
                Spread = 70,
                Gravity = new(0, -1100),
                StartSize = 26,
                EndSize = 18,
                MinSpin = -360,
                MaxSpin = 360,
                Shape = ParticleShape.Star,
                StartColor = Palette.Gold,
                EndColor = Palette.Pink,
                Capacity = 60,
            }
        );
        emitter.Bursts.Add(new ParticleBurst(0, 50));
        // Starts inactive because DirectorPopUpView.skip reads this flag to tell whether the burst
        // has already been shown.
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Hangs a node by its top centre from its parent's top edge, so a y of -90 leaves 90 units
    /// above it. It overwrites the anchored position, x included, so any sideways offset must be
    /// set afterwards.
    /// </summary>
    private static Node Top(Node node, float y)
    {
        node.AnchorMin = new(0.5f, 1);
        node.AnchorMax = new(0.5f, 1);
        node.Pivot = new(0.5f, 1);
        node.AnchoredPosition = new(0, y);
        return node;
    }
}
