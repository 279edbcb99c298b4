/*
 * Checks when Answering.PaintDue asks for a new frame, given the window's activity and the seconds
 * since the last painting. Each case first idles the runtime, then applies one kind of input or
 * tween, and for some kinds lets more time pass before asking. The rows bracket the ambient rate:
 * focused, 0.02 is too soon and 0.05 is due; in the background, 0.05 is too soon and 0.1 is due.
 */
using System.Numerics;
using Cinevale.Engine.Hosting;
using Cinevale.Engine.Tests.Support;

namespace Cinevale.Engine.Tests.Hosting;

public sealed class AnsweringTests
{
    public enum Before
    {
        Nothing,
        AMoveJustNow,
        AMoveLongAgo,
        APressHeld,
        ATweenStartedByInput,
        ATweenOfItsOwn,
    }

    // The scene's own motion is painted at its lower rate; a pointer's answer at every frame.
    [Theory]
    [InlineData(Before.Nothing, Activity.Focused, 0.02, false)]
    [InlineData(Before.Nothing, Activity.Focused, 0.05, true)]
    [InlineData(Before.Nothing, Activity.Background, 0.05, false)]
    [InlineData(Before.Nothing, Activity.Background, 0.1, true)]
    [InlineData(Before.AMoveJustNow, Activity.Focused, 0.016, true)]
    [InlineData(Before.AMoveJustNow, Activity.Background, 0.05, false)]
    [InlineData(Before.AMoveLongAgo, Activity.Focused, 0.016, false)]
    [InlineData(Before.APressHeld, Activity.Focused, 0.016, true)]
    [InlineData(Before.ATweenStartedByInput, Activity.Focused, 0.016, true)]
    [InlineData(Before.ATweenOfItsOwn, Activity.Focused, 0.016, false)]
    [InlineData(Before.AMoveJustNow, Activity.Away, 10, false)]
    public void A_frame_is_painted_at_once_while_the_game_answers_and_at_the_ambient_rate_otherwise(
        Before before,
        Activity activity,
        double sincePainted,
        bool due
    )
    {
        using var game = new TestRuntime();
        var input = game.Runtime.Services.Get<InputRouter>();
        var node = game.Add(new Node("Sign"));
        game.Run(5, step: 0.016f);
        switch (before)
        {
            // Both cases send the same move; only the extra run further down turns it into an old
            // one.
            case Before.AMoveJustNow or Before.AMoveLongAgo:
                input.PointerMove(InputRouter.MousePointerId, new Vector2(10, 10));
                break;
            case Before.APressHeld:
                // No release follows, so the pointer is still down when the question is asked.
                input.PointerDown(InputRouter.MousePointerId, new Vector2(10, 10));
                break;
            case Before.ATweenStartedByInput:
                input.PointerMove(InputRouter.MousePointerId, new Vector2(10, 10));
                game.Frame(0.016f);
                // Started one frame after the move, so it counts as part of the answer. Its length
                // of 5 outlasts the run of 2 below.
                node.TweenLocalX(100, 5f);
                break;
            case Before.ATweenOfItsOwn:
                // The same tween with no input before it is ambient motion, and 0.016 is too soon
                // for that.
                node.TweenLocalX(100, 5f);
                break;
        }
        game.Frame(0.016f);
        // Long after the input: what plays since is all that can keep the answer going.
        if (before is not (Before.Nothing or Before.AMoveJustNow))
            game.Run(2, step: 0.016f);

        Assert.Equal(due, Answering.PaintDue(game.Runtime, activity, sincePainted));
    }
}
