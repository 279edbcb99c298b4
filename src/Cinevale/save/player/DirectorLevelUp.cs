using Cinevale.Engine;
using Cinevale.Engine.Audio;

namespace Cinevale;

/// <summary>The director's level-up: the new level, its unlocks, its sound and the experience the next one needs.</summary>
public sealed class DirectorLevelUp
{
    private readonly PlayerPersistence player;

    internal DirectorLevelUp(PlayerPersistence player) => this.player = player;

    /// <summary>Whether the next level-up plays its sound; off for the clip's length after one has.</summary>
    public bool playLevelUpSound { get; set; } = true;

    /// <summary>Raised after each level-up with the new level, for the level-up effects.</summary>
    public event Action<int>? LeveledUp;

    public void LevelUp()
    {
        var level = ++player.directorLevel.Value;
        GlobalGameEvent.OnUpdateDirectoreLevel(level);
        if (player.TotalDirector.Value < level)
        {
            player.TotalDirector.Value = level;
            AchievementPresenter.Instance?.AddPoint(AchievementTypes.LEVEL, level);
        }
        UnlockPersistence.Instance?.LevelUpWalk(level);
        if (playLevelUpSound && player.DirectorLevelUp is { } clip)
        {
            // Levels gained together, as leftover experience does, share one fanfare.
            player.Play(clip);
            playLevelUpSound = false;
            var length = (float)Mixer.Of(player.Runtime).GetLength(clip);
            Routines.Delay(length, () => playLevelUpSound = true);
        }
        ShowEffects(level);
        LeveledUp?.Invoke(level);
        player.RefreshCurrentExp();
        player.AddExp(0);
        player.CheckCompensation();
        GlobalGameEvent.OnSendCloudLevelUp();
    }

    private void ShowEffects(int level)
    {
        player.LevelUpEffect?.Play(level);
        player.levelupEffectAnim?.Play(LevelUpEffect.SparkClip);
        player.TopUILevelEffect?.Play(TopBarLevelGlow.Clip);
    }

    /// <summary>At load: every row up to the highest level ever reached is in force again.</summary>
    internal void ReapplyReachedRows(int totalDirector) =>
        UnlockPersistence.Instance?.LoadWalk(totalDirector);
}
