/*
 * Checks Mixer by rendering into buffers and inspecting the samples, or, in one test, by letting
 * Runtime frames move it along without a Render call. Clips go into the mixer's Library first and
 * are then played by name. Flat supplies clips of one constant level, so an expected sample is
 * plain arithmetic on levels and volumes. Buffers are interleaved stereo: frame n sits at indexes
 * 2n and 2n + 1.
 */
using Cinevale.Engine.Audio;

namespace Cinevale.Engine.Tests.Audio;

public sealed class MixerTests
{
    private const int Rate = Synthesiser.SampleRate;

    private static AudioClip Flat(string name, float level, int length, bool loops = false) =>
        new(name, Enumerable.Repeat(level, length).ToArray(), Rate, loops);

    private static Mixer WithClips(params AudioClip[] clips)
    {
        var mixer = new Mixer();
        foreach (var clip in clips)
            mixer.Library.Add(clip);
        return mixer;
    }

    [Fact]
    public void OneShotsAddUpAndEnd()
    {
        var mixer = WithClips(Flat("a", 0.25f, 100), Flat("b", 0.5f, 50));
        mixer.PlayOneShot("a");
        mixer.PlayOneShot("b", volume: 0.5f);
        // Both clips sound for 50 frames: 0.25 + 0.5 * 0.5 = 0.5. From frame 50 only "a" is left,
        // and from frame 100 nothing; the 200 frames outlast both, so no voice remains.
        var output = new float[2 * 200];
        mixer.Render(output, Rate);

        Assert.Equal(0.5f, output[0], 1e-5f);
        Assert.Equal(0.5f, output[1], 1e-5f);
        Assert.Equal(0.5f, output[2 * 49 + 1], 1e-5f);
        Assert.Equal(0.25f, output[2 * 50], 1e-5f);
        Assert.Equal(0.25f, output[2 * 99], 1e-5f);
        Assert.Equal(0f, output[2 * 100]);
        Assert.Equal(0, mixer.ActiveVoices);
        Assert.False(mixer.IsPlaying("a"));
        Assert.Equal(["a", "b"], mixer.Played.Select(p => p.Name));
    }

    [Fact]
    public void ADeviceAtAnotherRateHearsTheSameDuration()
    {
        var mixer = WithClips(Flat("a", 0.5f, 4800));
        mixer.PlayOneShot("a");
        // At a Rate of 48000 the clip lasts 0.1 seconds, which is 2205 frames at 22050. The checks
        // at 2203 and 2206 leave a little room around that end.
        var output = new float[2 * 2215];
        mixer.Render(output, 22050);
        Assert.Equal(0.5f, output[2 * 2203], 1e-5f);
        Assert.Equal(0f, output[2 * 2206]);
        Assert.False(mixer.IsPlaying("a"));
    }

    [Fact]
    public void ChannelVolumeAndMuteApplyToTheirOwnChannel()
    {
        var mixer = WithClips(
            Flat("fx", 0.5f, Rate, loops: true),
            Flat("song", 0.25f, Rate, loops: true)
        );
        mixer.PlayLoop("fx");
        mixer.PlayMusic("song", crossfadeSeconds: 0);
        mixer.SetVolume(MixerChannel.Effects, 0.5f);
        mixer.SetMuted(MixerChannel.Music, true);
        // This holds 0.2 seconds, and only the last sample is read, so a gradual volume change has
        // time to settle. Effects give 0.5 * 0.5 = 0.25 while the music is muted; later the music
        // alone gives 0.25, and would give half that if the effects volume reached it.
        var output = new float[2 * Rate / 5];
        mixer.Render(output, Rate);
        Assert.Equal(0.25f, output[^1], 1e-4f);

        mixer.SetMuted(MixerChannel.Music, false);
        mixer.StopLoop("fx");
        mixer.Render(output, Rate);
        Assert.Equal(0.25f, output[^1], 1e-4f);
        Assert.False(mixer.IsPlaying("fx"));
        Assert.Equal("song", mixer.CurrentMusic);
    }

    [Fact]
    public void MusicLoopsAcrossItsSeamWithoutAStep()
    {
        var library = new SoundLibrary();
        library.LoadFolder(RepoContent.Folder("sounds"), new Log());
        var music = library.Find("city_theme")!;
        var mixer = new Mixer();
        mixer.Library.Add(music);
        mixer.PlayMusic("city_theme", crossfadeSeconds: 0);

        // Pull the way a device does, in small blocks, at a rate other than the clip's.
        const int deviceRate = 44100;
        // The seam is counted in device frames, not clip samples, because the loop below steps in
        // device frames.
        var seamFrame = (int)(music.LengthSeconds * deviceRate);
        var block = new float[2 * 512];
        var tail = new List<float>();
        for (var frame = 0; frame < seamFrame + 2048; frame += 512)
        {
            mixer.Render(block, deviceRate);
            // Whole blocks are kept, from the first that starts no earlier than 2048 frames before
            // the seam, and only their left channel.
            if (frame >= seamFrame - 2048)
                for (var i = 0; i < block.Length; i += 2)
                    tail.Add(block[i]);
        }
        var steps = tail.Zip(tail.Skip(1), (a, b) => Math.Abs(b - a)).ToList();
        var seam = steps.Skip(2048 - 8).Take(16).Max();
        var typical = steps.Max();
        Assert.True(tail.Max(Math.Abs) > 0.01f, "the music is silent at its seam");
        Assert.True(seam <= typical, $"step {seam} at the seam against {typical} elsewhere");
        Assert.Equal("city_theme", mixer.CurrentMusic);
    }

    [Fact]
    public void WithoutADeviceTheFramesKeepTime()
    {
        var runtime = new Runtime(
            new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1 }
        );
        var mixer = Mixer.Of(runtime);
        Assert.Same(mixer, runtime.Services.Get<Mixer>());
        mixer.Library.Add(Flat("click", 0.1f, Rate / 10));
        mixer.Library.Add(Flat("one", 0.1f, Rate, loops: true));
        mixer.Library.Add(Flat("two", 0.1f, Rate, loops: true));

        mixer.PlayOneShot("click");
        mixer.PlayMusic("one");
        // The click lasts 0.1 seconds, or six frames of 1/60: it still plays after five and has
        // ended after seven.
        for (var i = 0; i < 5; i++)
            runtime.Frame(1 / 60f);
        Assert.True(mixer.IsPlaying("click"));
        for (var i = 0; i < 2; i++)
            runtime.Frame(1 / 60f);
        Assert.False(mixer.IsPlaying("click"));

        mixer.PlayMusic("two", crossfadeSeconds: 0.5f);
        Assert.Equal(2, mixer.ActiveVoices);
        // Forty frames are about 0.67 seconds, longer than the 0.5 second crossfade, so the old
        // music's voice is gone.
        for (var i = 0; i < 40; i++)
            runtime.Frame(1 / 60f);
        Assert.Equal(1, mixer.ActiveVoices);
        Assert.Equal("two", mixer.CurrentMusic);

        var before = mixer.PlaybackTime;
        mixer.Pause();
        for (var i = 0; i < 60; i++)
            runtime.Frame(1 / 60f);
        // A second of frames has passed, yet the clock may have run on by at most 0.05 seconds.
        Assert.InRange(mixer.PlaybackTime - before, 0, 0.05);
        mixer.Resume();
        runtime.Frame(1 / 60f);
        // PlaybackTime is not restarted by the change of music: 7 + 40 frames came before the
        // pause and one after it, about 0.8 seconds.
        Assert.Equal(47 / 60.0 + 1 / 60.0, mixer.PlaybackTime, 0.04);
        Assert.False(mixer.PlayOneShot("missing"));
        Assert.Contains(runtime.Log.Recent, e => e.Message.Contains("missing"));
    }

    [Fact]
    public void PauseFadesOutHoldsThePlaceAndResumes()
    {
        // Each sample holds its own time in seconds, so at full volume an output value shows how
        // far into the clip playback is.
        var ramp = Enumerable.Range(0, Rate).Select(i => i / (float)Rate).ToArray();
        var mixer = WithClips(new AudioClip("ramp", ramp, Rate, false));
        mixer.PlayOneShot("ramp");
        var output = new float[2 * 4800];
        mixer.Render(output, Rate);
        mixer.Pause();
        mixer.Render(output, Rate);
        Assert.Equal(0f, output[^1]);
        // The output has reached silence by now, so another buffer must stay silent and leave the
        // time unchanged.
        var held = mixer.PlaybackTime;
        mixer.Render(output, Rate);
        Assert.All(output, s => Assert.Equal(0f, s));
        Assert.Equal(held, mixer.PlaybackTime);

        mixer.Resume();
        mixer.Render(output, Rate);
        // The clip goes on from where the fade-out left it, about 0.1 s plus the fade.
        Assert.InRange(output[^1], 0.29f, 0.32f);
    }

    [Fact]
    public void RenderingAllocatesNothing()
    {
        var mixer = WithClips(Flat("a", 0.1f, Rate), Flat("m", 0.1f, Rate, loops: true));
        mixer.PlayMusic("m");
        var output = new float[2 * 256];
        mixer.Render(output, Rate);
        for (var i = 0; i < 8; i++)
            mixer.PlayOneShot("a");
        // The first render and the PlayOneShot calls come before this reading, so only repeated
        // rendering is measured. The 100 blocks are 25600 frames, about 0.58 seconds at 44100, so
        // the one-second clips sound throughout.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            mixer.Render(output, 44100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
