/*
 * Plays the ExampleRig figure on a TestRuntime and checks playback, event order, skins and
 * drawing. Most tests build the figure with the Figure helper, advance time with game.Run, then
 * read bones, slots or logged events from the rig. The closing theory needs no runtime: it hands
 * broken JSON straight to RigJson.Parse.
 */
using Cinevale.Engine;
using Cinevale.Engine.Tests.Support;
using SkiaSharp;

namespace Cinevale.Engine.Tests.Rigs;

public sealed class RigTests
{
    /// <summary>
    /// Pictures is set before the rig joins a node. Once added, the rig is already playing the
    /// animation its data names as "start".
    /// </summary>
    private static Rig Figure(TestRuntime game)
    {
        var rig = new Rig(ExampleRig.Data) { Pictures = ExampleRig.Picture };
        game.Add(new Node("Figure")).AddComponent(rig);
        return rig;
    }

    [Fact]
    public void A_figure_wakes_on_its_starting_animation_and_poses_its_bones()
    {
        using var game = new TestRuntime();
        var rig = Figure(game);
        Assert.Equal("idle", rig.CurrentAnimation(0));

        // Half a second lands on the rotation key of 10 degrees. The next two runs reach 0.8 s,
        // where the head switches to its blue blink picture, and 1 s, by when it is red again.
        game.Run(0.5f);
        Assert.Equal(10, rig.FindBone("head")!.Rotation, 3);
        Assert.Equal(100, rig.FindBone("head")!.RigPosition.Y, 3);
        Assert.Equal("red", rig.ShownAttachment("head")!.Picture);
        game.Run(0.3f);
        Assert.Equal("blue", rig.ShownAttachment("head")!.Picture);
        game.Run(0.2f);
        Assert.Equal("red", rig.ShownAttachment("head")!.Picture);
    }

    [Fact]
    public void An_action_set_with_idle_queued_plays_one_round_then_returns_to_idle()
    {
        using var game = new TestRuntime();
        var rig = Figure(game);
        var log = new List<string>();
        rig.Started += e => log.Add("start " + e.Name);
        rig.Complete += e => log.Add("complete " + e.Name);
        rig.End += e => log.Add("end " + e.Name);
        rig.Event += e => log.Add($"event {e.Name} {e.Text}");
        // The handlers were attached after idle began and idle lasts 1 s, so stopping it at 0.3 s
        // logs neither a start nor a complete for it.
        game.Run(0.3f);

        rig.SetAnimation(0, "action", loop: true);
        // With a delay of 0 the queued idle waits for the current round of action to finish, even
        // though action loops. One round is 0.6 s, so action still plays at 0.5 s and idle takes
        // over at 0.6 s.
        rig.AddAnimation(0, "idle", loop: true, delay: 0);
        game.Run(0.5f);
        Assert.Equal("action", rig.CurrentAnimation(0));
        game.Run(0.1f);

        Assert.Equal("idle", rig.CurrentAnimation(0));
        Assert.Equal(
            [
                "end idle",
                "start action",
                "event shout director_slate",
                "complete action",
                "end action",
                "start idle",
            ],
            log
        );
    }

    [Fact]
    public void Time_scale_speeds_every_track_and_loops_complete_each_round()
    {
        using var game = new TestRuntime();
        var rig = Figure(game);
        var rounds = 0;
        rig.Complete += _ => rounds++;
        rig.SetAnimation(0, "action", loop: true);
        rig.TimeScale = 3;

        // 1.3 s at triple speed is 3.9 s of animation. Divided by 0.6 s a round that is 6.5, so
        // six rounds complete.
        game.Run(1.3f);

        Assert.Equal(6, rounds);
        Assert.Equal("action", rig.CurrentAnimation(0));
    }

    [Fact]
    public void A_skin_mix_dresses_the_slots_and_later_skins_win()
    {
        using var game = new TestRuntime();
        var rig = Figure(game);
        Assert.Equal("blue", rig.ShownAttachment("hair")!.Picture);
        Assert.Null(rig.ShownAttachment("prop"));

        // The bun replaces the default hair in the same slot, and the prop slot gets its first
        // attachment.
        rig.SetSkin("hair/bun", "prop/clapper");

        Assert.Equal("bun", rig.ShownAttachment("hair")!.Picture);
        Assert.Equal("clapper", rig.ShownAttachment("prop")!.Picture);
        Assert.Throws<RigDataException>(() => rig.SetSkin("hair/none"));
        Assert.Throws<RigDataException>(() => rig.SetAnimation(0, "dance", true));
    }

    [Fact]
    public void Attachments_draw_on_their_bones_with_y_up()
    {
        using var game = new TestRuntime();
        var rig = Figure(game);
        // A frame of zero length gets the figure ready to draw while idle stays at time 0, with
        // the head unrotated.
        game.Frame(0);
        using var bitmap = new SKBitmap(108, 192);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);

        new Renderer().Draw(game.Runtime, canvas, Viewport.Fit(108, 192));

        // The head (red, 50 units square) sits 100 units above the node: 10 pixels above the centre.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(54, 86));
        // The hair (blue) is 20 units above the head's centre.
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(54, 84));
        // This pixel lies 24 below the centre, or 240 units under the node, clear of the whole
        // figure.
        Assert.Equal(SKColors.White, bitmap.GetPixel(54, 120));
        _ = rig;
    }

    /// <summary>
    /// Each row carries one mistake and a fragment the message must contain. Apart from the broken
    /// JSON, the fragment repeats the offending name, such as the parent 'b' that no bone declares.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "r", "bones": [ { "name": "a", "parent": "b" } ] }""", "parent 'b'")]
    [InlineData(
        """{ "name": "r", "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""",
        "unknown bone 'x'"
    )]
    [InlineData(
        """{ "name": "r", "bones": [ { "name": "a" } ], "animations": { "go": { "bones": { "a": { "rotate": [ { "time": 0, "value": 1, "ease": "Wobbly" } ] } } } } }""",
        "unknown ease 'Wobbly'"
    )]
    [InlineData(
        """{ "name": "r", "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""",
        "'red' is not a colour"
    )]
    [InlineData("""{ "name": "r", "start": "idle" }""", "starting animation 'idle'")]
    [InlineData("""{ "name": "r", """, "not JSON")]
    public void Broken_rig_data_is_refused_with_what_is_wrong(string json, string problem)
    {
        var error = Assert.Throws<RigDataException>(() => RigJson.Parse(json));
        Assert.Contains(problem, error.Message);
    }
}
