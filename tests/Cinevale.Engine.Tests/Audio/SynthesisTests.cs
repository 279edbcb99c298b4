/*
 * Checks the parsing of note names, the rendering of recipes into samples and the loading of
 * recipe folders. The early tests call Pitch and Synthesiser directly with recipes built in code.
 * Most of the later ones write small JSON files to a temporary folder, load it through a
 * SoundLibrary and judge the outcome from the library and its Log; the folder is deleted in a
 * finally block, even after a failed assertion. Two tests read the repository's "sounds" folder
 * instead, so a change to those recipes can fail them.
 */
using Cinevale.Engine.Audio;

namespace Cinevale.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("F#5", 739.989)]
    [InlineData("Bb3", 233.082)]
    [InlineData("c6", 1046.502)]
    public void NoteNamesGiveEqualTemperedFrequencies(string name, double hertz)
    {
        Assert.True(Pitch.TryFrequency(name, out var found));
        // The last argument is a tolerance in hertz. C4 lies nine semitones below A4, so it must
        // be 440 × 2^(-9/12) = 261.626.
        Assert.Equal(hertz, found, 0.01);
    }

    /// <summary>
    /// Each case breaks one rule: a letter past G, no octave, a two-digit octave, a leading space,
    /// and a stray character after the sharp. The parser must answer false, not throw.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData(" 4")]
    [InlineData("E#x")]
    public void OtherTextIsNoNote(string name) => Assert.False(Pitch.TryFrequency(name, out _));

    [Theory]
    [InlineData(Waveform.Sine, false)]
    [InlineData(Waveform.Saw, true)]
    public void ALoopJoinsWithoutAStep(Waveform wave, bool filtered)
    {
        // Notes ring past the loop's end, and a resonant filter carries state across it: both must wrap.
        var recipe = new SoundRecipe
        {
            Tempo = 120,
            Loop = true,
            LengthBeats = 4,
            Layers =
            [
                new LayerRecipe
                {
                    Wave = wave,
                    Notes = ["C3 2", "E3 2"],
                    Gate = 1,
                    Envelope = new EnvelopeRecipe
                    {
                        Attack = 0.001,
                        Sustain = 1,
                        Release = 0.5,
                    },
                    Filter = filtered ? new FilterRecipe { Cutoff = 800, Q = 2 } : null,
                },
            ],
        };
        var samples = Synthesiser.Render("loop", recipe).Samples;
        // Four beats at 120 a minute last two seconds. The 0.5 s release of the last note must not
        // lengthen the clip, or the loop would come round late.
        Assert.Equal(2 * Synthesiser.SampleRate, samples.Length);

        // Playback jumps from the last sample to the first, so this difference is the step a
        // listener would hear as a click.
        var seam = Math.Abs(samples[0] - samples[^1]);
        var nearby = 0f;
        // The largest step between neighbours just before the seam and just after it sets the
        // scale for judging the seam. This loop stops one short of the last sample because it
        // reads i + 1.
        for (var i = samples.Length - 200; i < samples.Length - 1; i++)
            nearby = Math.Max(nearby, Math.Abs(samples[i + 1] - samples[i]));
        for (var i = 0; i < 200; i++)
            nearby = Math.Max(nearby, Math.Abs(samples[i + 1] - samples[i]));
        // Silence would give a seam of 0 and pass the next check without proving anything, so the
        // sound must be moving here.
        Assert.True(nearby > 0.001f, "the loop is silent at its seam");
        // The factor of 1.5 allows for a seam that falls on a slightly steeper part of the wave
        // than its neighbours.
        Assert.True(seam <= nearby * 1.5f, $"step {seam} at the seam, at most {nearby} around it");
    }

    [Fact]
    public void AOneShotStartsAndEndsOnSilence()
    {
        var clip = Synthesiser.Render(
            "beep",
            new SoundRecipe
            {
                Layers =
                [
                    new LayerRecipe
                    {
                        // A square wave sits at its extremes, so silent ends have to come from the
                        // shaping of the note, not from the wave.
                        Wave = Waveform.Square,
                        Note = "A5",
                        Length = 0.05,
                    },
                ],
            }
        );
        Assert.Equal(0f, clip.Samples[0]);
        Assert.True(Math.Abs(clip.Samples[^1]) < 1e-4f);
        // The clip outlasts its 0.05 s note: another 0.05 s and 0.005 s bring it to 0.105 s,
        // checked to within a millisecond.
        Assert.Equal(0.05 + 0.05 + 0.005, clip.LengthSeconds, 0.001);
    }

    [Fact]
    public void AFolderKeepsEveryGoodRecipeAndLogsEachBadOneByNameInOrder()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            const string beep =
                """{ "layers": [ { "wave": "sine", "note": "A4", "length": 0.01 } ] }""";
            // Good and bad files alternate by name, so loading has to carry on after a failure.
            // One bad file is cut-off JSON; the other is valid JSON with a number where a list
            // belongs.
            File.WriteAllText(Path.Combine(folder, "a_beep.json"), beep);
            File.WriteAllText(Path.Combine(folder, "b_broken.json"), "{ \"layers\": [");
            File.WriteAllText(Path.Combine(folder, "c_beep.json"), beep);
            File.WriteAllText(Path.Combine(folder, "d_wrong.json"), """{ "layers": 3 }""");
            var log = new Log();
            var library = new SoundLibrary();

            Assert.Equal(2, library.LoadFolder(folder, log));

            // The names are sorted here, so the test does not depend on the order in which the
            // library gives them.
            Assert.Equal(["a_beep", "c_beep"], library.Names.Order(StringComparer.Ordinal));
            Assert.Equal("c_beep", library.Find("c_beep")!.Name);
            Assert.Equal(2, log.ErrorCount);
            // Errors are checked by position: b_broken must come before d_wrong, which holds only
            // if files are handled in name order.
            var errors = log.Recent.Where(e => e.Level == LogLevel.Error).ToList();
            Assert.Contains("b_broken.json", errors[0].Message);
            Assert.Contains("d_wrong.json", errors[1].Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each word picks an arm of the switch below and labels a failure. A new word needs its own
    /// arm, or it falls through to the "add" case.
    /// </summary>
    public static TheoryData<string> LookUps => ["has", "find", "length", "names", "add"];

    [Theory]
    [MemberData(nameof(LookUps))]
    public void AFolderNamedForFirstUseIsReadByTheFirstLookUpAndOnlyOnce(string lookUp)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            File.WriteAllText(
                Path.Combine(folder, "a_beep.json"),
                """{ "layers": [ { "wave": "sine", "note": "A4", "length": 0.01 } ] }"""
            );
            var log = new Log();
            var library = new SoundLibrary();
            library.LoadFolderOnFirstUse(folder, log);
            // Changed on disk before the first look-up: the library reads the folder as it is then.
            File.WriteAllText(Path.Combine(folder, "b_broken.json"), "{ \"layers\": [");
            Assert.True(library.IsPending);
            Assert.Equal(0, log.ErrorCount);

            // Each arm is the first look-up on a pending library. The last one adds a clip before
            // the folder has been read, and a_beep must still be found afterwards.
            var found = lookUp switch
            {
                "has" => library.Has("a_beep"),
                "find" => library.Find("a_beep") is { Name: "a_beep" },
                "length" => library.GetLength("a_beep") > 0,
                "names" => library.Names.Contains("a_beep"),
                _ => library.Add(
                    Synthesiser.Render(
                        "c_beep",
                        SoundLibrary.Parse(
                            """{ "layers": [ { "wave": "sine", "note": "C5", "length": 0.01 } ] }"""
                        )
                    )
                )
                    is not null
                    && library.Has("a_beep"),
            };

            Assert.True(found, lookUp);
            Assert.False(library.IsPending);
            Assert.Equal(0, library.LoadPending());
            // The broken file logs one error per reading, so a count of one shows that the folder
            // was read, and not twice.
            Assert.Equal(1, log.ErrorCount);
            Assert.Contains(
                "b_broken.json",
                log.Recent.Single(e => e.Level == LogLevel.Error).Message
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheInterfaceSoundsAreShortSoftAndLevelled()
    {
        var log = new Log();
        var library = new SoundLibrary();
        library.LoadFolder(RepoContent.Folder("sounds"), log);
        Assert.Equal(0, log.ErrorCount);
        foreach (var name in new[] { "click", "pop", "swipe_in", "swipe_out", "error", "coin" })
        {
            var clip = library.Find(name);
            Assert.NotNull(clip);
            var levels = ClipLevels.Measure(clip);
            Assert.InRange(clip.LengthSeconds, 0.02, 0.5);
            // A window of 3 dB keeps these sounds about equally loud, so none stands out when they
            // play one after another.
            Assert.InRange(levels.LoudestDb, -25.5, -22.5);
            Assert.True(levels.PeakDb < -12, $"{name} peaks at {levels.PeakDb:F1} dBFS");
        }
        Assert.True(library.Find("city_theme")!.Loops);
    }

    [Fact]
    public void EveryShippedLengthIsKnownBeforeItsRenderAndMatchesIt()
    {
        var library = new SoundLibrary();
        library.LoadFolder(RepoContent.Folder("sounds"), new Log());
        // All lengths are collected before the first Find, so none can be taken from a clip that
        // Find returned.
        var lengths = library.Names.ToDictionary(n => n, library.GetLength);
        // At least one sound must run past 30 seconds, so the comparison below also covers a long
        // piece.
        Assert.Contains(lengths, l => l.Value > 30);
        foreach (var (name, seconds) in lengths)
            Assert.Equal(library.Find(name)!.LengthSeconds, seconds, 1e-9);
    }

    [Fact]
    public void ABadRecipeIsReportedWithItsFileAndTheOthersLoad()
    {
        var folder = Directory.CreateTempSubdirectory("cinevale-sounds-").FullName;
        try
        {
            File.WriteAllText(
                Path.Combine(folder, "good.json"),
                """{ "layers": [ { "note": "C5" } ] }"""
            );
            // An unknown property must be refused rather than ignored, and the message has to name
            // both the file and the misspelt word.
            File.WriteAllText(
                Path.Combine(folder, "typo.json"),
                """{ "layers": [ { "note": "C5", "lenght": 1 } ] }"""
            );
            // This file is well-formed and its property names are right; only the note's value is
            // wrong, so a later check has to catch it.
            File.WriteAllText(
                Path.Combine(folder, "nonote.json"),
                """{ "layers": [ { "note": "X9" } ] }"""
            );
            var log = new Log();
            var library = new SoundLibrary();
            Assert.Equal(1, library.LoadFolder(folder, log));
            Assert.True(library.Has("good"));
            Assert.Contains(
                log.Recent,
                e => e.Message.Contains("typo.json") && e.Message.Contains("lenght")
            );
            Assert.Contains(
                log.Recent,
                e => e.Message.Contains("nonote.json") && e.Message.Contains("X9")
            );
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
