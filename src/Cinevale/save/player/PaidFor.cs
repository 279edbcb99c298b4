namespace Cinevale;

/// <summary>
/// What a credit pays for, as its payer names it: the payer's kind, the thing that pays (a show, a movie, an
/// achievement, a level row) and the number that tells its occasions apart (the frame of a show's collect, the tier
/// of an achievement). One occasion is paid once in each currency; <see cref="PlayerPersistence.PayingFor"/> holds it
/// while the payer credits.
/// </summary>
public readonly record struct PaidFor(string Payer, object Thing, long Number)
{
    public const string ShowCollect = "a show's collect";
    public const string MovieClaim = "a movie's premiere";
    public const string AchievementTier = "an achievement's tier";
    public const string LevelRow = "a director-level row";

    public override string ToString() =>
        FormattableString.Invariant($"{Payer} ({Thing}, {Number})");
}

/// <summary>The span in which a payer's credits pay for one occasion; ending it restores the one around it.</summary>
public readonly struct PaymentScope : IDisposable
{
    private readonly PlayerPersistence? player;
    private readonly PaidFor? before;

    internal PaymentScope(PlayerPersistence? player, PaidFor? before)
    {
        this.player = player;
        this.before = before;
    }

    public void Dispose()
    {
        if (player is not null)
            player.PayingFor = before;
    }
}
