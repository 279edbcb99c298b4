using System.Numerics;
using Cinevale.Engine.Tests.Input;

namespace Cinevale.Engine.Tests.Widgets;

public sealed class FrameCostTests
{
    [Fact]
    public void Frames_with_a_hovering_mouse_a_held_button_and_a_gliding_list_allocate_nothing()
    {
        var stage = new Stage();
        var list = ScrollFixture.VerticalList(stage);
        for (var i = 0; i < 10; i++)
            ScrollFixture
                .ItemAt(list.Content!, 100 + 180 * i, "Item" + i)
                .AddComponent(new Button());
        stage.Add(Stage.ButtonBox("Corner", 400, 800, 200, 100, out _));
        stage.Frame(3);
        // A first sweep of the mouse, over a first glide, makes the engine's one-off delegates and caches.
        Sweep(stage);
        stage.Drag(new Vector2(0, -300), new Vector2(0, -100), steps: 4);
        Sweep(stage, list);
        stage.Drag(new Vector2(0, -300), new Vector2(0, -100), steps: 4);
        stage.Input.PointerDown(2, new Vector2(400, 800));
        stage.Frame(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var gliding = Sweep(stage, list);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(gliding > 30, $"glided for {gliding} frames only");
    }

    /// <summary>Moves the mouse across the list over 120 frames; says in how many the list was moving.</summary>
    private static int Sweep(Stage stage, ScrollView? list = null)
    {
        var gliding = 0;
        for (var i = 0; i < 120; i++)
        {
            stage.Input.PointerMove(InputRouter.MousePointerId, new Vector2(-200 + i * 3, 100));
            stage.Frame();
            if (list is not null && list.Velocity != Vector2.Zero)
                gliding++;
        }
        return gliding;
    }
}
