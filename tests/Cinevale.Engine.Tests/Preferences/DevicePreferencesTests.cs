/*
 * Tests DevicePreferences against a real temporary folder. Each test sets values or plants a
 * damaged file, then opens a second instance on the same folder, so its checks see what reached
 * the disk and not what the first instance holds in memory. xUnit builds a new test class instance
 * for each case, so folder and log are not shared between cases. The private Open helper joins the
 * two and can take a FaultyFileOps to make a chosen file operation fail.
 */
using System.Globalization;
using Cinevale.Engine.Preferences;
using Cinevale.Engine.Tests.Storage;

namespace Cinevale.Engine.Tests.Preferences;

public sealed class DevicePreferencesTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Log log = new();

    private string FilePath => temp.Sub(DevicePreferences.FileName);

    public void Dispose() => temp.Dispose();

    private DevicePreferences Open(FaultyFileOps? files = null)
    {
        var preferences = new DevicePreferences();
        preferences.Open(temp.Path, log, files);
        return preferences;
    }

    [Fact]
    public void ValuesRoundTripWithTheirTypesInAnyCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // Turkish formatting uses a decimal comma, so a culture-bound writer would store 0,75. The
        // raw file is searched for 0.75 below to catch that.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            var preferences = Open();
            preferences.SetInt("Setting/music", 1);
            preferences.SetFloat("Setting/volume", 0.75f);
            preferences.SetString("Setting/language", "İstanbul");
            preferences.SetInt("Setting/kind", 3);
            // Storing text under a key that held an int replaces the int, so GetInt on this key
            // later falls back to its default of 7.
            preferences.SetString("Setting/kind", "now text");
            Assert.True(preferences.Save());

            var reopened = Open();
            Assert.Equal(1, reopened.GetInt("Setting/music"));
            Assert.Equal(0.75f, reopened.GetFloat("Setting/volume"));
            Assert.Equal("İstanbul", reopened.GetString("Setting/language"));
            Assert.Equal("now text", reopened.GetString("Setting/kind"));
            Assert.Equal(7, reopened.GetInt("Setting/kind", 7));
            Assert.Equal(-1, reopened.GetInt("Setting/absent", -1));
            Assert.Contains("0.75", File.ReadAllText(FilePath));

            reopened.DeleteKey("Setting/music");
            Assert.False(reopened.HasKey("Setting/music"));
            reopened.DeleteAll();
            Assert.False(reopened.HasKey("Setting/volume"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void ADamagedFileGivesDefaultsAndIsSetAside(string content)
    {
        File.WriteAllText(FilePath, content);
        var preferences = Open();
        Assert.Equal(5, preferences.GetInt("Setting/music", 5));
        Assert.Contains(
            log.Recent,
            e => e.Level == LogLevel.Warning && e.Message.Contains(DevicePreferences.FileName)
        );
        // The unreadable text survives unchanged beside the file, even when it is empty, and the
        // original name is free for the next Save.
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged"));

        preferences.SetInt("Setting/music", 0);
        Assert.True(preferences.Save());
        Assert.Equal(0, Open().GetInt("Setting/music", 5));
    }

    [Fact]
    public void ABadValueCostsThatKeyAlone()
    {
        // Three values do not fit their section: text and a fraction among the ints, and a number
        // among the strings. Each costs one warning, while a and f still load.
        File.WriteAllText(
            FilePath,
            """{ "ints": { "a": 1, "b": "two", "c": 3.5 }, "floats": { "f": 0.5 }, "strings": { "s": 4 } }"""
        );
        var preferences = Open();
        Assert.Equal(1, preferences.GetInt("a"));
        Assert.Equal(0.5f, preferences.GetFloat("f"));
        Assert.False(preferences.HasKey("b"));
        Assert.False(preferences.HasKey("c"));
        Assert.False(preferences.HasKey("s"));
        Assert.Equal(3, log.Recent.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void FramesWriteOnceWhenChangedAndAFailedWriteKeepsTheOldFile()
    {
        var files = new FaultyFileOps();
        var runtime = new Runtime(
            new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1 }
        );
        var preferences = DevicePreferences.Of(runtime);
        preferences.Open(temp.Path, log, files);
        preferences.SetInt("a", 1);
        preferences.SetInt("a", 2);
        preferences.SetFloat("b", 1f);
        runtime.Frame(1 / 60f);
        runtime.Frame(1 / 60f);
        // Setting the value already held leaves nothing to save, so the third frame writes
        // nothing. The three sets before the first frame share one write, hence a single rename.
        preferences.SetInt("a", 2);
        runtime.Frame(1 / 60f);
        Assert.Single(files.Log, op => op.StartsWith("rename"));

        preferences.SetInt("a", 3);
        // The planned failure hits the next frame's save. The disk keeps 2 while memory holds 3,
        // and because IsDirty stays true the following frame retries without another Set.
        files.FailOnce(2);
        runtime.Frame(1 / 60f);
        Assert.True(preferences.IsDirty);
        Assert.Equal(2, Open().GetInt("a"));
        runtime.Frame(1 / 60f);
        Assert.False(preferences.IsDirty);
        Assert.Equal(3, Open().GetInt("a"));
    }
}
