/*
 * Checks how birds and clouds travel across the sky, first through the bare end test and then
 * frame by frame on a small stage. Speeds are distances per frame, so positions can be worked out
 * exactly for each step. A cloud wraps straight back to its start, while a bird goes back to its
 * start and waits there before it flies again.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Ui;
using Xunit;

namespace Cinevale.Tests.Shell.City;

public sealed class SceneryMotionTests
{
    /// <summary>
    /// The sign of the end point gives the direction of flight: with an end of -10 the flight is
    /// over below -10, so 5 is still on its way. Standing exactly on the end point does not end it.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, false)]
    [InlineData(10.5f, 10f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(-10f, -10f, false)]
    [InlineData(-10.5f, -10f, true)]
    [InlineData(5f, -10f, false)]
    public void A_flight_ends_past_its_end_point_on_the_side_it_lies(
        float x,
        float end,
        bool ended
    ) => Assert.Equal(ended, Bird.FlightEnded(x, end));

    [Fact]
    public void A_bird_flying_left_restarts_at_a_random_height_after_a_wait()
    {
        Bird bird = null!;
        DriftingCloud cloud = null!;
        using var driver = UiStage.Start(stage =>
        {
            bird = new Bird
            {
                startPoint = 0,
                endPoint = -100,
                speed = -40,
                maxDelay = 0.5f,
                minHeight = 200,
                maxHeight = 300,
                // Held until the test lets it go, so that its frames are counted from here.
                move = false,
            };
            stage.Add(new Node("Bird").With(bird));
            cloud = new DriftingCloud
            {
                startPoint = 50,
                endPoint = 25,
                speed = 10,
            };
            stage.Add(new Node("Cloud").Place(50, 0, 10, 10).With(cloud));
        });
        bird.move = true;
        // The cloud was not held during the start, so it is put back to 50 and both now count from
        // the same frame.
        cloud.Node.AnchoredPosition = new(50, 0);
        // The cloud steps 10 a frame and, once below 25, wraps back to 50.
        foreach (var (birdX, cloudX) in new[] { (-40f, 40f), (-80f, 30f) })
        {
            driver.Step();
            Assert.True(bird.move);
            Assert.Equal(birdX, bird.Node.AnchoredPosition.X);
            Assert.Equal(cloudX, cloud.Node.AnchoredPosition.X);
        }
        // The third step takes the bird to -120, past -100, and the cloud to 20, below 25, so both
        // return to their starts in this frame.
        driver.Step();
        Assert.Equal(50, cloud.Node.AnchoredPosition.X);
        Assert.False(bird.move);
        Assert.Equal(0, bird.Node.AnchoredPosition.X);
        Assert.InRange(bird.Node.AnchoredPosition.Y, 200, 300);
        // It waits at most its longest delay, then flies again.
        var waited = 0;
        // The limit keeps a bird that never leaves from looping forever; the check after the loop
        // then fails instead.
        while (!bird.move && waited <= PlaytestDriver.FramesFor(0.5) + 1)
        {
            driver.Step();
            waited++;
        }
        Assert.True(bird.move);
        driver.Step();
        Assert.True(bird.Node.AnchoredPosition.X < 0);
    }
}
