/*
 * Checks three small components on a bare BarStage: the ticker that adds dots to a text, the sound
 * player, and the button that grows while pressed. Each test builds a node, adds it to the stage,
 * then alternates Do, which runs a call inside the runtime, with Run, which moves time on in
 * frames of 0.01 s. The sound tests share SoundStage and judge by the mixer's list of played
 * sounds.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Shell.Bar;

public sealed class ControlTests
{
    [Fact]
    public void Dots_count_one_two_three_and_round_again_every_half_second()
    {
        var stage = new BarStage();
        var node = new Node("Loading");
        var text = node.AddComponent<Text>();
        text.Content = "Loading";
        stage.Add<TextDotTicking>(node.With(new TextDotTicking()));

        // The text changes each half second, so readings at 0.25, 0.75, 1.25 s and so on fall
        // midway between two changes, and a frame more or less cannot alter them.
        var seen = new List<string>();
        stage.Run(0.25f);
        for (var i = 0; i < 5; i++)
        {
            seen.Add(text.Content);
            stage.Run(0.5f);
        }
        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading.", "Loading.."], seen);
    }

    [Fact]
    public void The_dots_take_every_run_of_the_last_dots_out_of_the_text()
    {
        var stage = new BarStage();
        var node = new Node("Loading");
        var text = node.AddComponent<Text>();
        text.Content = "Wait";
        stage.Add<TextDotTicking>(node.With(new TextDotTicking()));
        stage.Run(BarStage.Step);
        // By now the ticker has put its first dot on. The next beat removes each "." from the new
        // text, not just the trailing one, giving "AB", and then adds the two dots of the second
        // beat.
        stage.Do(() => text.Content = "A.B.");
        stage.Run(0.52f);
        Assert.Equal("AB..", text.Content);
    }

    [Fact]
    public void A_ticker_without_a_text_says_so()
    {
        var stage = new BarStage();
        stage.Add<TextDotTicking>(new Node("Bare").With(new TextDotTicking()));
        stage.Run(BarStage.Step);
        Assert.Contains(stage.Runtime.Log.Recent, e => e.Message == TextDotTicking.MissingText);
    }

    private static (BarStage, SoundEffect, Engine.Audio.Mixer) SoundStage(bool sourceEnabled)
    {
        var stage = new BarStage();
        var sound = stage.Add<SoundEffect>(new Node("Audio").With(new SoundEffect(sourceEnabled)));
        var mixer = Engine.Audio.Mixer.Of(stage.Runtime);
        mixer.Library.LoadFolder(
            Path.Combine(Content.ContentFolders.Content, "sounds"),
            stage.Runtime.Log
        );
        return (stage, sound, mixer);
    }

    [Fact]
    public void Sounds_asked_for_while_the_source_is_off_wait_and_only_the_last_plays_on_init()
    {
        var (stage, sound, mixer) = SoundStage(sourceEnabled: false);
        stage.Do(() =>
        {
            // Neither request reaches the mixer while the source is off. Init then plays "toast",
            // and "pop" is lost because the later request replaced it.
            sound.PlaySound("pop");
            sound.PlaySound("toast");
        });
        Assert.Empty(mixer.Played);
        stage.Do(sound.Init);
        Assert.Equal(["toast"], mixer.Played.Select(p => p.Name));
    }

    [Fact]
    public void One_sound_asked_for_twice_in_a_frame_is_heard_once_and_again_in_the_next_frame()
    {
        var (stage, sound, mixer) = SoundStage(sourceEnabled: true);
        stage.Do(() =>
        {
            // Repeats are matched by name within a frame: the two different sounds both play and
            // the second "pop" is dropped. After one frame "pop" counts as new, which makes three
            // entries in all.
            sound.PlaySound("using_diamond");
            sound.PlaySound("pop");
            sound.PlaySound("pop");
        });
        stage.Run(BarStage.Step);
        stage.Do(() => sound.PlaySound("pop"));
        Assert.Equal(["using_diamond", "pop", "pop"], mixer.Played.Select(p => p.Name));
    }

    [Theory]
    [InlineData(buttonType.SMALLBUTTON, 1.2f)]
    [InlineData(buttonType.LONGBUTTON, 1.1f)]
    public void A_pressed_button_grows_by_its_kind_and_settles_on_release(
        buttonType type,
        float scale
    )
    {
        var stage = new BarStage();
        var node = new Node("Button").With(new Button());
        var press = stage.Add<ButtonScript>(node.With(new ButtonScript { Type = type }));
        stage.Do(() => press.OnPointerDown(new PointerEventData()));
        // Twelve frames are enough for the scale to reach its full value, and twelve more bring it
        // back to 1.
        stage.Run(0.12f);
        Assert.Equal(scale, node.LocalScale.X, 3);
        stage.Do(() => press.OnPointerUp(new PointerEventData()));
        stage.Run(0.12f);
        Assert.Equal(1, node.LocalScale.X, 3);
    }
}
