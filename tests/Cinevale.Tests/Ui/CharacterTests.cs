/*
 * Tests the drawn characters from their colours up to their motion. Figures built by
 * CharacterFactory are put on a UiStage scene, and their rigs are asked which picture a slot shows
 * and where a bone stands, before and after time has passed. The colour tests work lower down:
 * they compare pixels of a dyed and an undyed head, run ColorSwap over a small SVG text, and check
 * the shades that StandInColor derives.
 */
using Cinevale.Engine;
using Cinevale.Ui.Characters;
using SkiaSharp;

namespace Cinevale.Tests.Ui;

public sealed class CharacterTests
{
    /// <summary>The leads, the sheet, and looks that between them wear every value of every choice.</summary>
    private static IEnumerable<CharacterLook> EveryLook()
    {
        yield return CharacterLooks.Director;
        yield return CharacterLooks.ActionHero;
        yield return CharacterLooks.Starlet;
        foreach (var look in CharacterLooks.Sheet)
            yield return look;
        var hairs = Enum.GetValues<HairStyle>();
        var costumes = Enum.GetValues<Costume>();
        var props = Enum.GetValues<Prop>();
        var hats = Enum.GetValues<Headwear>();
        var faces = Enum.GetValues<Expression>();
        // The longest of these four lists sets the number of looks, and the remainder in the loop
        // wraps the shorter ones: a list of 4 gives its element 2 when i is 6. Each of the four is
        // therefore walked to its end.
        var count = new[] { hairs.Length, costumes.Length, props.Length, hats.Length }.Max();
        for (var i = 0; i < count; i++)
            yield return CharacterLooks.Director with
            {
                Hair = hairs[i % hairs.Length],
                Costume = costumes[i % costumes.Length],
                Prop = props[i % props.Length],
                Hat = hats[i % hats.Length],
                Face = faces[i % faces.Length],
            };
    }

    [Fact]
    public void Every_look_shows_each_of_its_parts_without_a_warning()
    {
        var looks = EveryLook().ToList();
        var figures = new List<CharacterFigure>();
        using var driver = UiStage.Start(root =>
        {
            foreach (var look in looks)
            {
                var figure = CharacterFactory.Build(look);
                // Kept aside because the rigs are checked only after the whole scene has been
                // drawn.
                figures.Add(figure.RequireComponent<CharacterFigure>());
                root.Add(figure);
                root.Add(CharacterFactory.Icon(look, 120));
            }
        });
        driver.Shot(Path.Combine(Path.GetTempPath(), $"cinevale-figures-{Guid.NewGuid():N}.png"));
        var runtime = driver.Game!.Runtime;

        // The counts cover the run from its start, so a warning raised while building or drawing
        // any figure or icon fails here, before the slots are compared.
        Assert.Equal(0, runtime.Log.WarningCount + runtime.Log.ErrorCount);
        foreach (var figure in figures)
        {
            var look = figure.Look;
            var rig = figure.Rig;
            // An empty slot gives null, so where CharacterParts has no picture for a choice, the
            // slot must show nothing at all.
            string? Shown(string slot) => rig.ShownAttachment(slot)?.Picture;
            Assert.Equal(CharacterParts.Head, Shown(CharacterRig.Slots.Head));
            Assert.Equal(CharacterParts.Face(look.Face), Shown(CharacterRig.Slots.Face));
            Assert.Equal(CharacterParts.Hair(look.Hair), Shown(CharacterRig.Slots.Hair));
            Assert.Equal(CharacterParts.HairBack(look.Hair), Shown(CharacterRig.Slots.HairBack));
            Assert.Equal(CharacterParts.Body(look.Costume), Shown(CharacterRig.Slots.Body));
            Assert.Equal(CharacterParts.Arm(look.Costume), Shown(CharacterRig.Slots.LeftArm));
            Assert.Equal(CharacterParts.Arm(look.Costume), Shown(CharacterRig.Slots.RightArm));
            Assert.Equal(CharacterParts.Leg(look.Costume), Shown(CharacterRig.Slots.LeftLeg));
            Assert.Equal(CharacterParts.CapeOf(look.Costume), Shown(CharacterRig.Slots.Cape));
            Assert.Equal(CharacterParts.Hat(look.Hat), Shown(CharacterRig.Slots.Hat));
            Assert.Equal(CharacterParts.Prop(look.Prop), Shown(CharacterRig.Slots.Prop));
        }
    }

    [Fact]
    public void A_figure_stands_about_its_height_and_gestures_then_breathes_again()
    {
        CharacterFigure figure = null!;
        using var driver = UiStage.Start(root =>
        {
            var node = CharacterFactory.Build(CharacterLooks.Starlet);
            figure = node.RequireComponent<CharacterFigure>();
            root.Add(node);
        });
        var head = figure.Rig.FindBone(CharacterRig.Head)!;
        var hair = figure.Rig.ShownAttachment(CharacterRig.Slots.Hair)!;
        // The hair's Y is taken as its centre relative to the head bone, so half its height is
        // added to reach the crown. A bone at 300 with hair at 40 and 100 high gives 300 + 40 + 50
        // = 390.
        var top = head.RigPosition.Y + hair.Y + hair.Height / 2;
        Assert.InRange(top, CharacterFactory.FigureHeight - 25, CharacterFactory.FigureHeight + 25);

        var hand = figure.Rig.FindBone(CharacterRig.RightHand)!;
        // Read before Act, as the bone's position changes with the animation and both later checks
        // need the resting height.
        var resting = hand.RigPosition.Y;
        figure.Act();
        driver.Wait(CharacterMotion.ActionPeakSeconds);
        Assert.True(figure.IsActing);
        Assert.True(hand.RigPosition.Y > resting + 50, "the prop is not raised at the peak");
        Assert.Equal(
            CharacterParts.ActingFace,
            figure.Rig.ShownAttachment(CharacterRig.Slots.Face)?.Picture
        );

        // The peak has already passed, so waiting the full length of the action again ends well
        // after it and leaves the rig time to return to its idle animation.
        driver.Wait(CharacterMotion.ActionSeconds);
        Assert.Equal(CharacterMotion.Idle, figure.Rig.CurrentAnimation(0));
        // The hand still moves a little with the breathing, hence a range of 10 either way and not
        // an exact height.
        Assert.InRange(hand.RigPosition.Y, resting - 10, resting + 10);
    }

    [Fact]
    public void Breathing_figures_allocate_nothing_from_frame_to_frame_loops_included()
    {
        using var driver = UiStage.Start(root =>
        {
            foreach (var look in CharacterLooks.Sheet)
                root.Add(CharacterFactory.Build(look));
        });
        // Lets first-time work, such as filling caches, happen before the counter is read;
        // otherwise it would count as allocation by the frames.
        driver.Wait(0.5);

        // The counter covers the calling thread only, so tests running on other threads don't add
        // to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Longer than a breath, so that every figure wraps its loop at least once.
        driver.Wait(CharacterMotion.IdleSeconds * 1.5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_look_dyes_the_stand_in_colours_of_its_parts()
    {
        var skin = new SKColor(0x8A, 0x55, 0x36);
        var look = CharacterLooks.Director with { Skin = skin };
        // Filled in by the build callback, because CharacterArt belongs to a runtime and that
        // exists only once the stage has started.
        Sprite? head = null;
        using var driver = UiStage.Start(root =>
            head = CharacterArt.Of(root.Runtime!).Picture(CharacterParts.Head, look)
        );
        var original = SvgSprites.Load(
            "head",
            Pictures.FileFor(Pictures.Of(driver.Game!.Runtime).Root!, CharacterParts.Head)
        );

        // A point on the cheek, clear of the outline and the highlight, in the head's own units.
        var cheek = new SKPointI(45, 44);
        Assert.Equal(StandInColor.Skin.Base, PixelAt(original, cheek));
        Assert.Equal(skin, PixelAt(head!, cheek));
    }

    [Fact]
    public void A_swap_rewrites_every_stand_in_whole_and_leaves_other_colours()
    {
        var look = CharacterLooks.ActionHero with
        {
            Skin = new(0x11, 0x22, 0x33),
            HairColor = new(0x44, 0x55, 0x66),
            Colors = new(
                new(0x10, 0x20, 0x30),
                new(0x40, 0x50, 0x60),
                new(0x70, 0x80, 0x90),
                new(0xA0, 0xB0, 0xC0)
            ),
        };
        var swap = ColorSwap.For(look);
        var svg = """
            <svg viewBox="0 0 4 4" width="4" height="4">
              <rect fill="#f6c9a1" stroke="#E3A97F"/><rect fill="#7A4A2F" stroke="#2B1B3D"/>
              <rect fill="#4A90E3" stroke="#3A72B9"/><rect fill="#FFD241" stroke="#FFD23F"/>
              <rect fill="#E8484E" stroke="#E8484F"/><rect fill="#4A3A6B80"/>
            </svg>
            """;

        var dyed = swap.Apply(svg);

        foreach (var standIn in swap.Replacements.Keys)
            Assert.DoesNotContain(standIn + "\"", dyed, StringComparison.OrdinalIgnoreCase);
        Assert.Contains($"fill=\"{ColorSwap.Hex(look.Skin)}\"", dyed);
        Assert.Contains($"fill=\"{ColorSwap.Hex(look.Colors.Main)}\"", dyed);
        // Ink, the palette's own gold and red, and an eight-digit colour are not stand-ins.
        Assert.Contains("#2B1B3D", dyed);
        Assert.Contains("#FFD23F", dyed);
        Assert.Contains("#E8484F", dyed);
        Assert.Contains("#4A3A6B80", dyed);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void A_stand_in_chosen_again_leaves_its_shades_as_drawn(StandInColor family)
    {
        // The family's own base is passed as the chosen colour too, so nothing should shift. The
        // comparison is exact: a rounding error of one step in a channel would fail.
        foreach (var variant in family.Variants)
            Assert.Equal(variant, StandInColor.Derive(family.Base, variant, family.Base));
    }

    public static TheoryData<StandInColor> Families() =>
        new(
            StandInColor.Skin,
            StandInColor.Hair,
            StandInColor.Main,
            StandInColor.Trim,
            StandInColor.Accent
        );

    /// <summary>
    /// Draws the sprite unscaled on a bitmap of its native size, so the point is given in the
    /// picture's own units. The canvas is disposed before the pixel is read, and the clear makes an
    /// undrawn point come back transparent.
    /// </summary>
    private static SKColor PixelAt(Sprite sprite, SKPointI point)
    {
        var size = sprite.NativeSize;
        using var bitmap = new SKBitmap((int)size.Width, (int)size.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(sprite.Picture);
        }
        return bitmap.GetPixel(point.X, point.Y);
    }
}
