using System.Globalization;
using System.Text.Json;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Startup;

/// <summary>
/// What falls due while the game is still loading: each start here runs under the driver's ledger, which fails the
/// first frame whose balances do not add up, and then checks what the player sees.
/// </summary>
public sealed class WhileLoadingTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    private PlaytestDriver Driver() =>
        new(new PlaytestOptions { DataFolder = data.Path, StartTime = Start });

    [Fact]
    public void A_show_collect_due_at_the_start_is_paid_into_the_loaded_balance()
    {
        using var driver = Driver();
        SaveRecipe.Make(driver, SaveRecipe.Text("late")!);
        // One second short of its cycle: the first collect falls while the city is still setting itself up.
        driver.Put("show/show_01/status", "0");
        driver.Put("show/show_01/level", "7");
        driver.Put("show/show_01/durationProgress", "4");
        driver.Put(PlayerKeys.Coin, "1000");
        driver.Delete(ParkedRewards.Coin);
        var before = ShowCollects().Count;

        driver.Start();
        driver.Wait(20);

        var collects = ShowCollects().Skip(before).ToList();
        Assert.True(collects.Count >= 4, $"{collects.Count} collects in 20 s");
        Assert.Equal(1000 + collects.Sum(), Number(driver.Get(PlayerKeys.Coin)));
    }

    [Fact]
    public void Rows_paid_at_the_start_count_in_the_totals_as_in_the_balances()
    {
        using var driver = Driver();
        driver.Start();
        driver.Quit();
        driver.Put(PlayerKeys.TotalDirector, "12");

        driver.Start();
        driver.Wait(1);
        double stars;
        using (driver.Game!.Runtime.Enter())
            stars =
                PlayerPersistence.Instance!.StartStarPoint
                + Database.DirectorLevel.Where(r => r.level <= 12).Sum(r => r.starReward);
        driver.Quit();

        var coins = Number(driver.Get(PlayerKeys.Coin));
        var gems = Number(driver.Get(PlayerKeys.Gem));
        Assert.True(coins > 0 && gems > 0, $"{coins} coins, {gems} gems");
        Assert.Equal(coins, Number(driver.Get(PlayerKeys.TotalRevenue)));
        Assert.Equal(gems, Number(driver.Get(PlayerKeys.TotalGem)));
        Assert.Equal(stars, Number(driver.Get(PlayerKeys.StarPoint)));
    }

    [Fact]
    public void A_mentor_whose_stay_ended_while_the_game_was_closed_offers_its_store_item()
    {
        using var driver = Driver();
        foreach (var key in MentorLessonsPassed)
            driver.Put(key, "true");
        driver.Put(PlayerKeys.Coin, "1000");
        driver.Start();
        driver.Wait(1);
        driver.Tap("Dot Store");
        driver.Wait(1);
        for (var i = 0; i < 3; i++)
        {
            driver.Drag(540, 1600, 540, 1100, 0.3);
            driver.Wait(0.5);
        }
        driver.Tap("Buy IAP mentor_00");
        driver.Wait(1);
        driver.Tap("Purchase Buy");
        driver.Wait(2);
        driver.Quit();

        // Thirty days and a little more with the game closed: the stay ends before the next start.
        driver.Wait(30 * 24 * 3600 + 100);
        driver.Start();
        driver.Wait(2);

        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
        {
            var view = MentorExpiryPopUpPresenter.Instance!.view;
            Assert.True(view.IsOpen);
            Assert.Equal("$2.99", view.OkayBtnText.Content);
            Assert.NotEqual("", view.Description.Content);
        }
        driver.Tap("$2.99");
        driver.Wait(1);
        driver.Tap("Purchase Buy");
        driver.Wait(2);
        Assert.Equal("mentor_00", driver.Get("Mentor/0/id"));
    }

    [Fact]
    public void Everything_due_at_one_start_is_paid_once_into_the_loaded_state()
    {
        using var driver = Driver();
        LateGame.Prepare(driver);
        driver.Start();
        // Every show on air, every slot hired, a movie in each studio, and two mentors staying.
        LateGame.Build(driver);
        using (driver.Game!.Runtime.Enter())
            foreach (var id in new[] { "mentor_00", "mentor_01" })
                MentorPresenter.Instance!.BuyMentor(Database.IAP.First(r => r.G2U_ID == id));
        driver.Wait(2);
        driver.Quit();
        // Rows above the level, a parked reward, and forty days closed: the movies, the shows' absence, the mentors'
        // gifts and stays, the bundle and the drone are all due in the first seconds of the next start.
        // The second and third studio are bought for good, as their purchase marks them.
        driver.Put("studio/unlockStudio2", "true");
        driver.Put("studio/unlockStudio3", "true");
        driver.Put(PlayerKeys.TotalDirector, "60");
        driver.Put(ParkedRewards.Coin, "1234");
        driver.Wait(40 * 24 * 3600);

        driver.Start();
        driver.Wait(30);

        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
        {
            Assert.True(MentorExpiryPopUpPresenter.Instance!.view.IsOpen);
            Assert.NotEqual("", MentorExpiryPopUpPresenter.Instance.view.OkayBtnText.Content);
            Assert.All(
                SelectStudioPresenter.Instance!.studios.Take(LateGame.Studios),
                s => Assert.Equal(StudioStatus.FINISH, s.status.Value)
            );
        }
        Assert.Null(driver.Get(ParkedRewards.Coin));
    }

    private static readonly string[] MentorLessonsPassed =
    [
        "tutorial/upgradetalentstartkey",
        "tutorial/upgradesecondtalentstartkey",
        "tutorial/hirethirdtutorialkey",
        "tutorial/evolvestart",
        "tutorial/evolvefinish",
        "tutorial/evolvesecondstart",
        "tutorial/evolvesecondfinish",
        "tutorial/storestart",
        "tutorial/researchstart",
        "director/unlockAcademy",
        "director/unlockStore",
    ];

    // The coins of every TV show collect in the analytics log, oldest first.
    private List<double> ShowCollects() =>
        [
            .. ReadAnalytics()
                .Where(e =>
                    e.GetProperty("event").GetString() == "resource"
                    && e.GetProperty("itemType").GetString() == "TVSHOW"
                )
                .Select(e => e.GetProperty("amount").GetDouble()),
        ];

    private IEnumerable<JsonElement> ReadAnalytics()
    {
        var path = Path.Combine(data.Path, AnalyticsLog.FileName);
        if (!File.Exists(path))
            yield break;
        foreach (var line in File.ReadLines(path))
            yield return JsonDocument.Parse(line).RootElement;
    }

    private static double Number(string? text) =>
        double.Parse(text ?? "0", NumberStyles.Float, CultureInfo.InvariantCulture);
}
