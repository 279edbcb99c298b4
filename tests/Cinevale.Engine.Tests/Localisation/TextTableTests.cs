/*
 * Checks the text table on JSON files written to a temporary folder. Load writes the given files,
 * then reads the folder into a fresh table; bad files and formats are reported to the log instead
 * of being thrown, so tests look for them there. xUnit makes a new instance for each test, so
 * folder and log are not shared between tests, and Dispose removes the folder.
 */
using System.Globalization;
using Cinevale.Engine.Localisation;

namespace Cinevale.Engine.Tests.Localisation;

public sealed class TextTableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cinevale-text-").FullName;
    private readonly Log log = new();

    public void Dispose() => Directory.Delete(folder, true);

    private TextTable Load(params (string File, string Json)[] files)
    {
        foreach (var (file, json) in files)
            File.WriteAllText(Path.Combine(folder, file), json);
        var table = new TextTable();
        table.LoadFolder(folder, log);
        return table;
    }

    [Fact]
    public void AMissingTermShowsItselfAndIsRecorded()
    {
        var table = Load(("ui.json", """{ "UI/MENU_SHOP_TITLE": "Shop" }"""));
        Assert.Equal("Shop", table.Get("UI/MENU_SHOP_TITLE"));
        Assert.Equal("UI/MENU_NOWHERE", table.Get("UI/MENU_NOWHERE"));
        Assert.Equal("ui/menu_shop_title", table.Get("ui/menu_shop_title"));
        Assert.False(table.TryGet("UI/MENU_NOWHERE", out _));
        Assert.False(table.Has("UI/MENU_NOWHERE"));
        // Lookup is case-sensitive, so the lower-case spelling is a missing term of its own.
        // UI/MENU_NOWHERE was asked for through three methods and is listed once.
        Assert.Equal(["UI/MENU_NOWHERE", "ui/menu_shop_title"], table.Missing);
    }

    [Fact]
    public void TermsAreFoundByPrefixAcrossFiles()
    {
        var table = Load(
            (
                "talents.json",
                """{ "Talent/CLASS_1": "Actor", "Talent/CLASS_0": "Extra", "Talent/CLASSIC": "x" }"""
            ),
            ("ui.json", """{ "UI/TITLE": "Cinevale", "Talent/CLASS_2": "Star" }""")
        );
        // CLASSIC lacks the underscore of the prefix and stays out. CLASS_1 stands before CLASS_0
        // in its file, so the result is sorted, not in file order.
        Assert.Equal(
            ["Talent/CLASS_0", "Talent/CLASS_1", "Talent/CLASS_2"],
            table.TermsStartingWith("Talent/CLASS_")
        );
        Assert.Empty(table.TermsStartingWith("Talent/CLASS_9"));
        Assert.Equal(5, table.Terms.Count);
        // Searching by a prefix that matches nothing does not record a missing term.
        Assert.Empty(table.Missing);
    }

    [Fact]
    public void BadFilesAreNamedAndTheRestLoads()
    {
        var table = Load(
            ("a.json", """{ "A/ONE": "one", "A/NUMBER": 5 }"""),
            ("b.json", "{ \"B/ONE\": \"one\",\n  \"B/TWO\" \"two\" }"),
            ("c.json", """["not", "an", "object"]"""),
            ("d.json", """{ "A/ONE": "again", "D/ONE": "d" }""")
        );
        // One bad value costs a.json that entry alone, while broken syntax costs b.json even its
        // good first line. A/ONE is in two files: the value from a.json stays, and the repeat in
        // d.json causes a warning.
        Assert.Equal(["A/ONE", "D/ONE"], table.Terms);
        Assert.Equal("one", table.Get("A/ONE"));
        Assert.Contains(
            log.Recent,
            e =>
                e.Level == LogLevel.Error
                && e.Message.Contains("a.json")
                && e.Message.Contains("A/NUMBER")
        );
        Assert.Contains(
            log.Recent,
            e =>
                e.Level == LogLevel.Error
                && e.Message.Contains("b.json")
                && e.Message.Contains("line 2")
        );
        Assert.Contains(log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("c.json"));
        Assert.Contains(
            log.Recent,
            e =>
                e.Level == LogLevel.Warning
                && e.Message.Contains("a.json")
                && e.Message.Contains("d.json")
        );
    }

    [Fact]
    public void FormattingIgnoresTheMachineCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German formatting would give 12.500 and 1,5, so a table that used the current culture
        // would fail here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var table = Load(
                (
                    "ui.json",
                    """{ "UI/EARN": "Earn {0:N0} coins in {1} s", "UI/BROKEN": "Earn {1} coins" }"""
                )
            );
            Assert.Equal("Earn 12,500 coins in 1.5 s", table.Format("UI/EARN", 12500, 1.5));
            // The one argument passed has index 0, so {1} cannot be filled; the raw text comes
            // back and the log gets an error.
            Assert.Equal("Earn {1} coins", table.Format("UI/BROKEN", 3));
            Assert.Contains(
                log.Recent,
                e => e.Level == LogLevel.Error && e.Message.Contains("UI/BROKEN")
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
