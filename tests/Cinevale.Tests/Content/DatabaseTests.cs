/*
 * Tests how the tables are loaded into the Database, and what happens when one is damaged or
 * missing. Loaded rows belong to the runtime that is entered at the time, so each test that loads
 * makes its own Runtime and enters it before touching Database.Instance. The damage tests work on
 * scratch copies of the content, while the last two tests parse rows or build models directly,
 * without a load.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Content;

public sealed class DatabaseTests
{
    private static string Tables => Path.Combine(ContentFolders.Content, "tables");

    [Fact]
    public void Our_tables_load_and_the_getters_serve_the_running_game_only()
    {
        var loaded = new Runtime();
        var other = new Runtime();
        using (loaded.Enter())
        {
            Database.Instance.Load(Tables);

            Assert.True(Database.Instance.IsLoaded);
            // Two reads must give the same object, so the getter may not build a new collection on
            // each call.
            Assert.Same(Database.Talents, Database.Talents);
            Assert.Equal("talent_000", Database.Talents[0].G2U_ID);
            Assert.Equal(Database.Instance.Rows<WorldParameters>()[0], Database.World);
            Assert.All(Database.Booster, b => Assert.Equal(b._boosters.Count, b.Boosters.Count));
        }
        // Nothing was loaded in this runtime, so the getter must throw and name the table's file,
        // even though the other runtime holds the rows.
        using (other.Enter())
        {
            var error = Assert.Throws<InvalidOperationException>(() => Database.Talents);
            Assert.Contains("talents.json", error.Message);
        }
    }

    /// <summary>
    /// Row is counted from zero and is null when the fault lies outside any row, as with
    /// world.json, whose root is an object and not an array. Field is null when no single field is
    /// to blame, as with a file that breaks off or a null row.
    /// </summary>
    [Theory]
    [InlineData(
        "talents.json",
        """[{"G2U_ID": "a", "perkType": "NOPE"}]""",
        0,
        "perkType",
        "'talents.json' cannot be read, row 0, field 'perkType': "
    )]
    [InlineData(
        "boosterModel.json",
        """[{}, {"_boosters": ["TV_YIELD", "tv_yield"]}]""",
        1,
        "_boosters",
        "'tv_yield' at _boosters[1]"
    )]
    [InlineData(
        "world.json",
        """{"gemsDivider": 60}""",
        null,
        null,
        "world.json' cannot be read: The JSON value could not be converted"
    )]
    [InlineData("genres.json", """[{"G2U_ID": "g", "tier": 1.5}]""", 0, "tier", "(line 1)")]
    [InlineData("iap.json", """[{"G2U_ID": "x",""", 0, null, "'iap.json' cannot be read, row 0: ")]
    [InlineData("trophies.json", """[null]""", 0, null, "null is not a row object")]
    public void A_damaged_table_names_its_file_row_and_field_and_stops_the_load_there(
        string file,
        string json,
        int? row,
        string? field,
        string messagePart
    )
    {
        using var content = ContentFolders.CopyOfContent();
        var tables = Path.Combine(content.Path, "tables");
        File.WriteAllText(Path.Combine(tables, file), json);
        // Taken after the damaged file is written, so the comparison at the end shows whether the
        // load itself added or removed files.
        var before = Directory
            .GetFiles(content.Path, "*", SearchOption.AllDirectories)
            .Order()
            .ToArray();
        var runtime = new Runtime();
        using var _ = runtime.Enter();

        var error = Assert.Throws<TableLoadException>(() => Database.Instance.Load(tables));

        Assert.Equal(file, error.FileName);
        Assert.Equal(row, error.Row);
        Assert.Equal(field, error.Field);
        Assert.Contains(messagePart, error.Message);
        var failed = TableCatalog.All.Single(t => t.FileName == file);
        // Tables load in catalogue order. With the damaged table at index 3, tables 0 to 2 must
        // have rows, while table 3 and those after it must have none.
        var index = TableCatalog.All.ToList().IndexOf(failed);
        Assert.All(TableCatalog.All.Take(index), t => Assert.NotNull(Loaded(t)));
        Assert.All(TableCatalog.All.Skip(index), t => Assert.Null(Loaded(t)));
        Assert.Equal(
            before,
            Directory.GetFiles(content.Path, "*", SearchOption.AllDirectories).Order()
        );
    }

    [Fact]
    public void A_failed_load_is_logged_with_the_file_name()
    {
        using var content = ContentFolders.CopyOfContent();
        var tables = Path.Combine(content.Path, "tables");
        // A missing file must fail the load just as a damaged one does; TryLoad reports it by
        // returning false and logging, not by throwing.
        File.Delete(Path.Combine(tables, "prestige.json"));
        var runtime = new Runtime();
        using var _ = runtime.Enter();

        Assert.False(Database.Instance.TryLoad(tables, runtime.Log));

        // Single also requires that the failure is logged as exactly one error.
        Assert.Contains(
            "prestige.json",
            runtime.Log.Recent.Single(e => e.Level == LogLevel.Error).Message
        );
    }

    [Fact]
    public void Rows_read_names_or_numbers_ignore_strangers_and_keep_defaults()
    {
        // The first row gives one enum by name and one by number (3 is DECOR) and has an unknown
        // field, which is ignored. Fields a row leaves out keep their defaults, such as an empty
        // G2U_ID or an exp of 0.
        var rows = (DirectorLevelModel[])
            TableReader.Parse(
                """[{"RewardType": "GEMS", "UnlockType": 3, "extra": [1, 2]}, {"G2U_ID": "b"}]""",
                TableCatalog.Of<DirectorLevelModel>()
            );
        var singleRow = (BalancingVerModel[])
            TableReader.Parse(
                """[{"balancingVersion": "a"}, {"balancingVersion": "b"}, {"balancingVersion": "c"}]""",
                TableCatalog.Of<BalancingVerModel>()
            );

        Assert.Equal(
            (RewardTypes.GEMS, UnlockTypes.DECOR, ""),
            (rows[0].RewardType, rows[0].UnlockType, rows[0].G2U_ID)
        );
        Assert.Equal((RewardTypes.NONE, 0.0), (rows[1].RewardType, rows[1].exp));
        Assert.Equal("a", singleRow[0].balancingVersion);
    }

    [Fact]
    public void A_typed_view_set_in_code_rewrites_its_names_and_a_new_booster_counts_one()
    {
        // Setting the typed list must rewrite the list of names behind it. The count stays 1
        // although two perks are set, so it is not the length of the list.
        var booster = new BoosterModel { Boosters = [PerkType.TV_YIELD, PerkType.EVO] };
        var bundle = new BundleModel { _rewards = ["GEMS"] };

        Assert.Equal(["TV_YIELD", "EVO"], booster._boosters);
        Assert.Equal(1, booster.count);
        Assert.Equal([BundleRewardType.GEMS], bundle.rewards);
        // Names are matched by exact case: "Tv_Yield" is not TV_YIELD, and the error comes when
        // the typed view is read.
        Assert.Throws<EnumNameException>(() =>
            new TVShowMilestoneModel { _perkTypes = ["Tv_Yield"] }.perkTypes
        );
    }

    /// <summary>
    /// Gives a table's rows, or null if it is not loaded. The row type is known only at run time,
    /// so Rows is called by reflection, which wraps whatever it throws in a
    /// TargetInvocationException; that is why this type is caught.
    /// </summary>
    private static Array? Loaded(TableInfo table)
    {
        try
        {
            return (Array)
                typeof(Database)
                    .GetMethod(nameof(Database.Rows))!
                    .MakeGenericMethod(table.RowType)
                    .Invoke(Database.Instance, null)!;
        }
        catch (System.Reflection.TargetInvocationException)
        {
            return null;
        }
    }
}
