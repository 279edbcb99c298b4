/*
 * Plays level gains and the opening on a hand-wound clock and checks sound, burst and curtain at
 * chosen moments. The constructor boots a SaveGame and hands the player's record the parts a scene
 * would give it: a fanfare, a burst, a curtain and a sound effect. The tests then call the record
 * and run frames for the length of a clip or delay plus a small margin. A changed length or delay
 * constant therefore moves the checks along with it.
 */
using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Tests.Content;

namespace Cinevale.Tests.Save;

/// <summary>What the player sees and hears when a level is gained and when the game opens.</summary>
public sealed class LevelUpMomentTests : IDisposable
{
    private const string Fanfare = "director_level_up";

    private readonly DataFolder folder = new();
    private readonly SaveGame game;
    private readonly SoundEffect sound;

    public LevelUpMomentTests()
    {
        game = new SaveGame(folder.Path).Boot();
        Mixer
            .Of(game.Runtime)
            .Library.LoadFolder(Path.Combine(ContentFolders.Content, "sounds"), game.Runtime.Log);
        // The source starts disabled so that the opening test can see the moment it is switched
        // on.
        sound = game
            .Scene.Add(new Node("Sound"))
            .AddComponent(new SoundEffect(sourceEnabled: false));
        Player.DirectorLevelUp = Fanfare;
        var burst = LevelUpEffect.Build();
        game.Scene.Add(burst.Node);
        Player.LevelUpEffect = burst;
        Player.levelupEffectAnim = burst.Sparks;
        var curtain = Opening.Build();
        game.Scene.Add(curtain.Node);
        Player.opening = curtain;
        game.Frame();
    }

    private PlayerPersistence Player => game.Player;

    public void Dispose()
    {
        // The game goes first because its store works inside the folder.
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Levels_gained_together_share_one_fanfare_and_the_next_level_has_its_own()
    {
        var row = Database.DirectorLevel;
        // The needs of levels 1 and 2 are 88 and 149.6, so 238.6 experience gains two levels in
        // one call and leaves 1 over.
        Player.AddExp(ExperienceCurve.Need(row, 1) + ExperienceCurve.Need(row, 2) + 1);

        Assert.Equal(3, Player.directorLevel.Value);
        Assert.False(Player.Level.playLevelUpSound);

        // The flag stays down while the fanfare sounds, which keeps the second level from starting
        // it again. The extra half second carries the clock past the clip's end.
        game.Run((float)Mixer.Of(game.Runtime).GetLength(Fanfare) + 0.5f, step: 0.1f);

        Assert.True(Player.Level.playLevelUpSound);
    }

    [Fact]
    public void The_burst_shows_the_new_level_and_takes_itself_down()
    {
        Player.LevelUp();

        var burst = Player.LevelUpEffect!;
        Assert.True(burst.Node.ActiveInHierarchy);
        Assert.Equal("2", burst.Node.Find("Star/Level")!.GetComponent<Text>()!.Content);

        game.Run(LevelUpEffect.Length + 0.3f, step: 0.1f);

        Assert.False(burst.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_opening_hangs_the_curtain_draws_it_and_only_then_lets_sounds_through()
    {
        var input = game.Runtime.Services.Get<InputRouter>();

        Player.OpenGame();
        game.Frame(0.05f);

        Assert.False(input.MultiTouchEnabled);
        Assert.True(Player.opening!.Node.ActiveInHierarchy);
        Assert.Equal(Opening.ClosedClip, Player.opening.Animator.CurrentState);
        Assert.True(Persistence.Exists(PlayerKeys.Story));

        // The curtain hangs closed for the delay, and the 0.1 s on top lets the change of clip
        // happen. Sounds must still be shut here, as their own delay has yet to run.
        game.Run(PlayerPersistence.OpeningCurtainDelay + 0.1f, step: 0.05f);
        Assert.Equal(Opening.ActionClip, Player.opening.Animator.CurrentState);
        Assert.False(sound.SourceEnabled);

        game.Run(PlayerPersistence.OpeningSoundDelay, step: 0.05f);
        Assert.True(sound.SourceEnabled);

        game.Run(Opening.Length, step: 0.1f);
        Assert.False(Player.opening.Node.ActiveInHierarchy);
        Assert.True(Player.opening.IsOpen);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, SettingPanelPresenter.MusicTrack)]
    public void The_opening_plays_the_city_music_once_the_studio_was_met(bool met, string? music)
    {
        var mixer = Mixer.Of(game.Runtime);
        // Music left over from the boot would hide the case where none is expected, so the mixer
        // is silenced first.
        mixer.StopMusic(0);
        if (met)
            Persistence.SaveToString(true, PlayerPersistence.MetStudioKey);

        Player.OpenGame();
        game.Frame(0.05f);

        Assert.Equal(music, mixer.CurrentMusic);
    }

    [Fact]
    public void The_scene_gives_the_record_a_sound_for_each_spend_and_for_a_level()
    {
        var scene = new Cinevale.Scenes.MainGameParts().Player.GetComponent<PlayerPersistence>()!;
        string?[] clips =
        [
            scene.DirectorLevelUp,
            scene.UsingCoin,
            scene.UsingDiamond,
            scene.UsingTicket,
            scene.UsingStar,
        ];
        // A length above zero shows that the clip was loaded from the sounds folder, not just that
        // a name was set. The clip is passed as the message, so a failure tells which one is
        // missing.
        foreach (var clip in clips)
            Assert.True(clip is not null && Mixer.Of(game.Runtime).GetLength(clip) > 0, clip);
    }
}
