/*
 * Lets a hand follower play a new game from the comic until the name is saved, then follows on
 * until the lesson ends, to show that the pointers alone lead a player through.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tutorial.Name;

public sealed class OpeningByHandsTests
{
    [Fact]
    public void A_new_player_who_only_follows_the_hands_gets_through_the_comic_and_names_the_director()
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, NewPlayer = true }
        );
        driver.Start();
        var follower = new HandFollower(driver, TextWriter.Null);
        follower.Run(
            FollowCondition.Parse(FollowCondition.Saved + ":" + EnterNameTutorialPresenter.DoneKey)
        );
        Assert.Contains($"type {HandFollower.TypedName}", follower.Steps);
        var lesson = driver.Game!.Runtime.Find<EnterNameTutorialPresenter>(includeInactive: true)!;
        // The key is saved before the last lines, so the dialogue is finished one step at a time,
        // with 40 as the limit.
        for (var i = 0; lesson.IsRunning && i < 40; i++)
            follower.Follow(maxSteps: 1);
        Assert.False(lesson.IsRunning);
        Assert.Equal(
            HandFollower.TypedName,
            driver.Game.Runtime.Find<PlayerPersistence>()!.name.Value
        );
        // Following the hands must open the game from the comic exactly once.
        Assert.True(
            driver.Game.Runtime.Find<StoryAnimation>(includeInactive: true)!.OpenedGames == 1
        );
    }
}
