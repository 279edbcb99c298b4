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
            AchievementPoints.Of(player.Runtime).Add(AchievementTypes.LEVEL, level);
        }
        UnlockPersistence.Instance?.LevelUpWalk(level);
        if (playLevelUpSound && player.DirectorLevelUp is { } clip)
            player.Play(clip);
        LeveledUp?.Invoke(level);
        player.RefreshCurrentExp();
        player.AddExp(0);
        player.CheckCompensation();
        GlobalGameEvent.OnSendCloudLevelUp();
    }

    /// <summary>At load: every row up to the highest level ever reached is in force again.</summary>
    internal void ReapplyReachedRows(int totalDirector) =>
        UnlockPersistence.Instance?.LoadWalk(totalDirector);
}
