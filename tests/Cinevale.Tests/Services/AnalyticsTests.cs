/*
 * Checks what the analytics manager writes to its log as game events are raised. Start puts a log
 * into the services of the runtime and then adds the manager, which listens to the global events.
 * The tests raise those events and read the log back, where each entry is a JSON object with an
 * event kind and its fields. Keys and Dimensions pick out two of those kinds in the order they are
 * read. Progress that outlives a run is kept in the save entries and read again by the next
 * manager.
 */
using System.Text.Json;
using Cinevale.Tests.Startup;

namespace Cinevale.Tests.Services;

public sealed class AnalyticsTests
{
    private static List<string> Keys(AnalyticsLog log) =>
        [
            .. log.ReadAll()
                .Select(l => JsonDocument.Parse(l).RootElement)
                .Where(e => e.GetProperty("event").GetString() == "design")
                .Select(e => e.GetProperty("key").GetString()!),
        ];

    /// <summary>
    /// Several dimensions share one event kind and are told apart by index. Order is kept, so the
    /// last element is the latest value.
    /// </summary>
    private static List<string> Dimensions(AnalyticsLog log, int index) =>
        [
            .. log.ReadAll()
                .Select(l => JsonDocument.Parse(l).RootElement)
                .Where(e =>
                    e.GetProperty("event").GetString() == "dimension"
                    && e.GetProperty("index").GetInt32() == index
                )
                .Select(e => e.GetProperty("value").GetString()!),
        ];

    private static (StartupStage Stage, AnalyticsLog Log, AnalyticsManager Manager) Start(
        StartupStage? stage = null
    )
    {
        // With no stage given, a new one is made and the tables are loaded. Passing the earlier
        // stage keeps its folder and save, which makes the call a second start on the same device.
        if (stage is null)
        {
            stage = new StartupStage();
            Database.Instance.Load(Path.Combine(GameOptions.DefaultContentFolder, "tables"));
        }
        var log = new AnalyticsLog(stage.Folder, stage.Runtime.Log, stage.Clock);
        // The log must be registered before the manager is added, because the manager already
        // reports the start of the game at that point.
        stage.Runtime.Services.Set(log);
        return (stage, log, stage.Add(new AnalyticsManager(), "Analytics"));
    }

    [Fact]
    public void Milestones_go_out_once_ever_and_counted_keys_carry_their_padding()
    {
        var (stage, log, manager) = Start();
        using var _ = stage;
        GlobalGameEvent.OnUpdateDirectoreLevel(7);
        // Level 5 comes after 7 and is no new highest, so only 0007 may be in the log.
        GlobalGameEvent.OnUpdateDirectoreLevel(5);
        // The reported 001 counts prominences; it is not the 12 passed here.
        GlobalGameEvent.OnProminence(12);
        for (var i = 0; i < 12; i++)
            GlobalGameEvent.OnUnlockNewTalent();
        GlobalGameEvent.OnProgressionTrigger(ProgressionEvent.UnlockComedy);
        GlobalGameEvent.OnProgressionTrigger(ProgressionEvent.UnlockComedy);
        GlobalGameEvent.OnWatchRewardedVideo(AdsType.Skip_Movie, true);
        // The enum name and the id are joined without a separator, which gives Mentor_mentor_03.
        GlobalGameEvent.OnCompensation(CompensationEvent.Mentor_, "mentor_03", 1);
        var keys = Keys(log);
        Assert.Equal(
            ["HIGHESTLEVEL:0007"],
            keys.Where(k => k.StartsWith("HIGHESTLEVEL", StringComparison.Ordinal))
        );
        Assert.Contains("PROMINENCE:001", keys);
        Assert.Equal(
            "TALENT:HIGHEST_DISCOVERY_COUNT:012",
            keys.Last(k => k.StartsWith("TALENT:", StringComparison.Ordinal))
        );
        Assert.Single(keys, "TUTORIAL:FINISH:UnlockComedy");
        Assert.Contains("WATCH_VIDEO:Skip_Movie:True", keys);
        Assert.Contains("COMPENSATION:Mentor_mentor_03", keys);
        // A prominence makes the player Prestiged, and the level events recomputed the stage each time.
        Assert.Equal(
            CustomPlayer.Prestiged.ToString(),
            Dimensions(log, AnalyticsManager.PlayerDimension)[^1]
        );

        // The next start on this device: the start goes out again, the first start does not.
        manager.Node.Destroy();
        // The first manager is destroyed by now, so it no longer takes part. The old log object
        // still sees the events of this start, because both logs work on the same folder.
        var (_, _, again) = Start(stage);
        Assert.Equal(1, Keys(log).Count(k => k == "TUTORIAL:FirstStart"));
        Assert.Equal(2, Keys(log).Count(k => k == "START_GAME"));
        // The twelve discoveries come back from the save, not from the memory of the first
        // manager.
        Assert.Equal(12, again.userData.unlockedTalentCount);
    }

    [Fact]
    public void A_slow_connection_is_reported_for_the_rest_of_the_run()
    {
        var (stage, log, _) = Start();
        using var _ = stage;
        // Finishing a load reports the current connection, normal until told otherwise. Setting it
        // reports at once, and the next load repeats the slow value, which makes three entries.
        GlobalGameEvent.OnFinishLoading(3);
        GlobalGameEvent.OnSetConnectionDimension(CustomConnection.Slow_Connection);
        GlobalGameEvent.OnFinishLoading(4);
        Assert.Equal(
            ["Normal_Connection", "Slow_Connection", "Slow_Connection"],
            Dimensions(log, AnalyticsManager.ConnectionDimension)
        );
    }

    [Fact]
    public void The_record_is_read_again_once_the_cloud_copy_may_have_replaced_the_save()
    {
        var (stage, _, manager) = Start();
        using var _ = stage;
        // Writes the record behind the back of the running manager, as a downloaded save would.
        SaveEntries.Save(
            stage.Runtime,
            UserProgressionData.Key,
            """{"prestigeOrder":4,"unlockedTalentCount":9}"""
        );
        Assert.Equal(0, manager.userData.prestigeOrder);
        // The end of this loading step is the signal to read the record again; until then the
        // manager keeps its 0.
        GlobalGameEvent.OnFirstLoadingTrigger(nameof(SplashStep.ResolveSaveData), 0.1f);
        Assert.Equal(4, manager.userData.prestigeOrder);
        // The prominence has to build on the reloaded 4 and store 5. A stale record would store 1
        // and overwrite the progress from the cloud.
        GlobalGameEvent.OnProminence(20);
        Assert.Contains(
            "\"prestigeOrder\":5",
            SaveEntries.Load(stage.Runtime, UserProgressionData.Key, "")
        );
    }

    [Theory]
    [InlineData("", CustomPlayer.New_Player)]
    [InlineData("core", CustomPlayer.Finished_Core_Loop)]
    [InlineData("core prestige", CustomPlayer.Prestiged)]
    [InlineData("core prestige talents", CustomPlayer.Discovered_All_Talent)]
    [InlineData("core prestige talents carpet", CustomPlayer.Reached_Red_Carpet)]
    public void The_player_stage_is_the_furthest_one_reached(string reached, CustomPlayer stage)
    {
        // The words in reached add up from row to row and are looked for separately, so a later
        // row meets all the earlier conditions as well and the furthest must win.
        var (game, _, manager) = Start();
        using var _ = game;
        if (reached.Contains("core", StringComparison.Ordinal))
            SaveEntries.Save(game.Runtime, AnalyticsManager.CoreLoopKey, true);
        if (reached.Contains("prestige", StringComparison.Ordinal))
            GlobalGameEvent.OnProminence(12);
        if (reached.Contains("talents", StringComparison.Ordinal))
        {
            // Every class of the table discovered: as many as there are rows.
            var talents = game.Add(new TalentPersistence(), "Talents");
            foreach (var row in Database.Talents)
                talents.SaveOpenedTalent(row, true);
        }
        if (reached.Contains("carpet", StringComparison.Ordinal))
            SaveEntries.Save(game.Runtime, AnalyticsManager.RedCarpetKey, true);
        Assert.Equal(stage, manager.PlayerStage());
    }

    /// <summary>
    /// Only the golden ticket differs from its enum name: the underscore is dropped.
    /// </summary>
    [Theory]
    [InlineData(CostType.GOLDEN_TICKET, "GOLDENTICKET")]
    [InlineData(CostType.COIN, "COIN")]
    [InlineData(CostType.GEM, "GEM")]
    [InlineData(CostType.STARPOINT, "STARPOINT")]
    public void Resource_events_name_their_currency_as_the_reports_expect(
        CostType type,
        string name
    )
    {
        var (stage, log, _) = Start();
        using var _ = stage;

        AnalyticsManager.SendResourceEvent(ResourceFlow.Source, type, 5, ItemTypes.EXTRA, "x");

        // Single also demands that one call writes exactly one resource event.
        var resource = log.ReadAll()
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Single(e => e.GetProperty("event").GetString() == "resource");
        Assert.Equal(name, resource.GetProperty("currency").GetString());
    }

    [Fact]
    public void A_gain_of_loose_values_goes_out_as_a_source_event_of_their_text_forms()
    {
        var (stage, log, _) = Start();
        using var _ = stage;

        // Amounts may arrive as text: "12.5" is read as a number, and "lots" cannot be read and
        // becomes 0. The item type 3 turns into its text, and a null id into an empty one.
        GameAnalyticManager.Instance.AnalyzeCurrencyGain(CostType.GEM, "12.5", 3, null);
        GameAnalyticManager.Instance.AnalyzeCurrencyGain("COIN", "lots", "x", "y");

        // GetRawText gives the amount as it stands in the JSON, so 12.5 and 0 are compared as
        // written, without rounding or quotes.
        var sent = log.ReadAll()
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "resource")
            .Select(e =>
                $"{e.GetProperty("flow").GetString()}|{e.GetProperty("currency").GetString()}|{e.GetProperty("amount").GetRawText()}|{e.GetProperty("itemType").GetString()}|{e.GetProperty("itemId").GetString()}"
            );
        Assert.Equal(["Source|GEM|12.5|3|", "Source|COIN|0|x|y"], sent);
    }
}
