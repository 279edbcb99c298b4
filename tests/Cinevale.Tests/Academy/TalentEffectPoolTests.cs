/*
 * Checks that TalentLevelUpEffectCollection plays from a fixed set of effects: Play takes the
 * first idle one, puts it at the given world point, and returns false when none is idle. Effects
 * become idle through game time, so the test runs the game before playing again.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy;

public sealed class TalentEffectPoolTests
{
    [Fact]
    public void The_pool_shows_its_first_idle_effect_at_the_world_point_and_nothing_once_every_effect_shows()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var pool = TalentLevelUpEffectCollection.Build();
        game.Game.Scene.Add(pool.Node);
        pool.InitAwake(() => { });
        Assert.Equal(TalentLevelUpEffectCollection.EffectCount, pool.effect.Count);
        Assert.All(pool.effect, e => Assert.False(e.IsActive));

        var point = new Vector2(1.5f, -0.5f);
        Assert.True(pool.Play(point.X, point.Y));
        var first = pool.effect[0];
        Assert.True(first.IsActive);
        Assert.Equal(point, first.Node.WorldPosition);
        Assert.False(pool.effect[1].IsActive);

        // Starts at 1 because the first effect is already showing.
        for (var i = 1; i < pool.effect.Count; i++)
            Assert.True(pool.Play(0, 0));
        Assert.False(pool.Play(0, 0));

        // Each effect floats away and frees itself for the next play.
        game.Run(TapLook.LongSeconds + Effect.HideAfter + 0.5f, 0.1f);
        Assert.True(pool.Play(0, 0));
        // A single active effect proves that all the earlier ones were freed, not just one.
        Assert.Single(pool.effect, e => e.IsActive);
    }
}
