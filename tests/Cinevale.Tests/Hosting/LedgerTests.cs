using Cinevale.Playtest;

namespace Cinevale.Tests.Hosting;

public sealed class LedgerTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    public static TheoryData<string, Action<PlayerPersistence>, string> Faults =>
        new()
        {
            {
                "a balance moved behind the record's operations",
                p => p.gem.Value += 5,
                "the player's gems are"
            },
            {
                "a credit that never reached the balance",
                p =>
                {
                    p.AddCoin(40, ItemTypes.EXTRA, "test");
                    p.coin.Value -= 40;
                },
                "Credit 40 coins)"
            },
            {
                "a save entry written past the record",
                _ => Persistence.SaveToString(123.0, PlayerKeys.StarPoint),
                "the committed save holds 123"
            },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_next_frame_fails_on(string fault, Action<PlayerPersistence> make, string told)
    {
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        driver.Wait(1);
        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
        {
            var player = PlayerPersistence.Instance!;
            // What the game's own operations move is accounted for.
            player.AddGem(3, ItemTypes.EXTRA, "test");
            player.UseCost(CostType.GEM, 3, ItemTypes.EXTRA, "test");
        }
        driver.Wait(1);

        using (runtime.Enter())
            make(PlayerPersistence.Instance!);
        var failure = Assert.Throws<PlaytestFailure>(() => driver.Wait(1));

        Assert.Contains("the ledger does not add up", failure.Message);
        Assert.True(
            failure.Message.Contains(told, StringComparison.Ordinal),
            $"{fault}: {failure.Message}"
        );
    }
}
