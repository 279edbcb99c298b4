/*
 * Checks drawing order, masks, fading, transforms and error handling by drawing small node trees
 * and reading back single pixels. A pixel test fills its own Stage, calls Render and looks up
 * canvas points with At, where the origin is the centre, y points up and ten units make one pixel.
 * Two private graphics cover what a pixel can't show: one counts its draws, the other throws and
 * leaves the canvas clipped. The survey test instead reads the renderer's list of drawn graphics,
 * at one pixel per unit.
 */
using SkiaSharp;
using static Cinevale.Engine.Tests.Drawing.Stage;

namespace Cinevale.Engine.Tests.Drawing;

public sealed class RendererTests
{
    private static readonly SKColor Red = new(255, 0, 0);
    private static readonly SKColor Blue = new(0, 0, 255);

    [Fact]
    public void Later_siblings_draw_on_top_unless_an_earlier_one_is_lifted_by_a_sorting_layer()
    {
        var stage = new Stage();
        var red = stage.Add(Box("Red", Red, 0, 0, 400, 400));
        stage.Add(Box("Blue", Blue, 100, 0, 400, 400));

        // Red spans x -200 to 200 and Blue -100 to 300, so x = 50 lies in both and shows which was
        // drawn last.
        using (var plain = stage.Render())
            Assert.Equal(Blue, At(plain, 50, 0));

        red.AddComponent(new SortingLayer(1));
        using (var lifted = stage.Render())
        {
            Assert.Equal(Red, At(lifted, 50, 0));
            // Only Blue reaches x = 250, which proves that it is still drawn, just beneath Red.
            Assert.Equal(Blue, At(lifted, 250, 0));
        }
    }

    [Fact]
    public void Higher_layers_draw_later_whatever_their_place_in_the_tree()
    {
        var stage = new Stage();
        // The boxes cover the same square and are added from highest layer to lowest, so tree
        // order alone would leave the lime one on top.
        var top = stage.Add(Box("Top", Red, 0, 0, 200, 200));
        top.AddComponent(new SortingLayer(5));
        var middle = stage.Add(Box("Middle", Blue, 0, 0, 200, 200));
        middle.AddComponent(new SortingLayer(2));
        stage.Add(Box("Plain", SKColors.Lime, 0, 0, 200, 200));

        using var frame = stage.Render();

        Assert.Equal(Red, At(frame, 0, 0));
    }

    [Fact]
    public void A_node_draws_at_the_order_of_the_nearest_lifting_layer_above_it()
    {
        var popup = new Node("Popup").With(new SortingLayer(4));
        var button = new Node("Button");
        // A layer of order 0 doesn't lift, so the search for the button's order passes over it and
        // finds the popup's 4.
        var inPlace = new Node("InPlace").With(new SortingLayer(0));
        popup.Add(inPlace);
        inPlace.Add(button);
        var stage = new Stage();
        stage.Add(popup);

        Assert.Equal(4, SortingLayer.EffectiveOrder(button));
        // With no layer on the node or above it, the order falls back to 0.
        Assert.Equal(0, SortingLayer.EffectiveOrder(stage.Add(new Node("City"))));
    }

    [Fact]
    public void Inactive_subtrees_are_not_drawn_and_not_visited()
    {
        var stage = new Stage();
        var parent = stage.Add(Box("Parent", Red, 0, 0, 400, 400));
        var counter = new CountingGraphic();
        parent.Add(new Node("Child").With(counter));

        // Only the parent is switched off; the child's counter must stay at 0 because the walk
        // never enters an inactive subtree.
        parent.SetActive(false);
        using var frame = stage.Render();

        Assert.Equal(SKColors.Black, At(frame, 0, 0));
        Assert.Equal(0, counter.Draws);
        Assert.Equal(0, Renderer.Of(stage.Runtime).DrawnGraphics);
    }

    [Fact]
    public void Loaded_scenes_covered_by_a_persistent_screen_are_not_drawn_until_it_goes()
    {
        var stage = new Stage();
        var counter = new CountingGraphic();
        stage.Add(Box("City", Red, 0, 0, 400, 400)).Add(new Node("Child").With(counter));
        // The screen spans y 200 to 400 and the city -200 to 200. They don't overlap, so black at
        // the origin means the city was skipped, not painted over.
        stage.Runtime.Scenes.KeepAcrossScenes(Box("Screen", Blue, 0, 300, 200, 200));

        stage.Runtime.Scenes.LoadedScenesCovered = true;
        using (var covered = stage.Render())
        {
            Assert.Equal(SKColors.Black, At(covered, 0, 0));
            Assert.Equal(Blue, At(covered, 0, 300));
            Assert.Equal(0, counter.Draws);
        }

        stage.Runtime.Scenes.LoadedScenesCovered = false;
        using var shown = stage.Render();
        Assert.Equal(Red, At(shown, 0, 0));
        // The count is 1 and not 2, as the covered render before it never reached the child.
        Assert.Equal(1, counter.Draws);
    }

    [Fact]
    public void A_mask_clips_its_children_but_a_lifted_child_hangs_outside_it()
    {
        var stage = new Stage();
        var mask = stage.Add(new Node("Mask").Place(0, 0, 200, 200));
        mask.AddComponent<RectMask>();
        mask.Add(Box("Inside", Red, 0, 0, 600, 100));
        // Lies at y -350 to -250, wholly below the mask's -100 to 100, so any pixel of it shows
        // that the lift took it out of the clip.
        var hanging = Box("Hanging", Blue, 0, -300, 600, 100);
        hanging.AddComponent(new SortingLayer(1));
        mask.Add(hanging);

        using var frame = stage.Render();

        Assert.Equal(Red, At(frame, 0, 0));
        // Inside reaches x = 300, but the mask ends at 100.
        Assert.Equal(SKColors.Black, At(frame, 250, 0));
        Assert.Equal(Blue, At(frame, 250, -300));
    }

    [Fact]
    public void Group_alpha_fades_the_subtree_and_scale_and_rotation_apply_around_the_pivot()
    {
        var stage = new Stage();
        var faded = stage.Add(new Node("Faded").Place(-300, 600, 200, 200));
        faded.AddComponent(new CanvasGroup { Alpha = 0.5f });
        faded.Add(Box("Box", SKColors.White, 0, 0, 200, 200));
        var turned = stage.Add(Box("Turned", Red, 0, 0, 600, 100));
        turned.Rotation = 90;
        var grown = stage.Add(Box("Grown", Blue, 300, -600, 100, 100));
        grown.LocalScale = new System.Numerics.Vector2(3, 3);

        using var frame = stage.Render();

        // White at half alpha over black gives about 127; the range leaves room for rounding.
        Assert.InRange(At(frame, -300, 600).Red, 120, 135);
        // Turned by 90 degrees, the 600 by 100 box spans y -300 to 300 and x -50 to 50, so it
        // covers (0, 250) and no longer (250, 0).
        Assert.Equal(Red, At(frame, 0, 250));
        Assert.Equal(SKColors.Black, At(frame, 250, 0));
        // Scaled by 3, the box reaches 150 units from its centre; unscaled it would end at 50,
        // short of this point at 120.
        Assert.Equal(Blue, At(frame, 300 + 120, -600 + 120));
    }

    [Fact]
    public void A_graphic_that_throws_is_logged_and_the_frame_goes_on()
    {
        var stage = new Stage();
        stage.Add(new Node("Bad").With(new ThrowingGraphic()));
        stage.Add(Box("After", Red, 0, 0, 200, 200));

        using var frame = stage.Render();

        Assert.Equal(1, stage.Runtime.Log.ErrorCount);
        // After is drawn once Bad has failed, so it shows here only if the renderer undoes the
        // canvas state that Bad left behind.
        Assert.Equal(Red, At(frame, 0, 0));
    }

    private sealed class CountingGraphic : Graphic
    {
        public int Draws { get; private set; }

        public override void Draw(DrawContext context) => Draws++;
    }

    private sealed class ThrowingGraphic : Graphic
    {
        public override void Draw(DrawContext context)
        {
            // Saves without a matching restore and leaves a tiny clip, so that the exception
            // escapes with the canvas in a state that would cut off later graphics.
            context.Canvas.Save();
            context.Canvas.ClipRect(SKRect.Create(0, 0, 1, 1));
            throw new InvalidOperationException("broken picture");
        }
    }

    [Fact]
    public void A_survey_lists_each_graphic_in_drawing_order_with_its_place_clip_and_lift()
    {
        var stage = new Stage();
        var list = stage.Add(new Node("List").Place(0, 0, 400, 200).With(new RectMask()));
        var row = Box("Row", Red, 0, 150, 300, 200);
        list.Add(row);
        var lifted = Box("Lifted", Blue, 0, -150, 300, 200);
        lifted.AddComponent(new SortingLayer(3));
        list.Add(lifted);
        var label = stage.Add(new Node("Label").Place(0, 600, 600, 100).With(new Text("Hi")));
        // Takes draw calls without producing pixels, which is enough here as only the survey's
        // records are read.
        using var canvas = new SKNoDrawCanvas(1080, 1920);
        var renderer = Renderer.Of(stage.Runtime);
        // A plain frame before must leave nothing behind for the survey.
        renderer.Draw(stage.Runtime, canvas, Viewport.Fit(1080, 1920));

        var drawn = renderer.Survey(stage.Runtime, canvas, Viewport.Fit(1080, 1920));

        // List has no graphic of its own and so no entry. Lifted comes after Label, though added
        // earlier, because of its layer.
        Assert.Equal(["Row", "Label", "Lifted"], drawn.Select(d => d.Node.Name));
        // Order is the position in the drawing sequence, not the layer: Lifted has layer 3 but
        // order 2.
        Assert.Equal(Enumerable.Range(0, 3), drawn.Select(d => d.Order));
        var (r, l, up) = (drawn[0], drawn[1], drawn[2]);
        // The canvas centre is pixel (540, 960). Row's centre is 150 units above it, at y = 810,
        // and half its height of 200 gives 710 to 910. Bounds are not cut by the mask, whose own
        // rectangle is in Clip.
        Assert.Equal(new SKRect(390, 710, 690, 910), r.Bounds);
        Assert.Equal(new SKRect(340, 860, 740, 1060), r.Clip);
        Assert.Null(r.Lift);
        Assert.Same(lifted, up.Lift);
        Assert.Equal(new SKRect(0, 0, 1080, 1920), up.Clip);
        Assert.Empty(r.Ink);
        var ink = Assert.Single(l.Ink);
        Assert.InRange(ink.Width, 10, 80);
        // Label spans y 310 to 410 in pixels, and the letters must lie within it.
        Assert.True(ink.Top > 310 && ink.Bottom < 410);
    }
}
