namespace Cinevale;

/// <summary>
/// A finished movie handed to the launch result: its studio, genre, cast and production time, the income shown and
/// the payment made when it is claimed, which is worked out again at that moment from the same studio.
/// </summary>
public sealed class LaunchedMovie
{
    public required int StudioNumber { get; init; }
    public required GenreModel Genre { get; init; }

    /// <summary>The genre's row in the genre table: its title lettering.</summary>
    public int GenreIndex { get; init; }

    public required IReadOnlyList<CastMember> Cast { get; init; }

    /// <summary>Production time, in seconds.</summary>
    public required float DurationTime { get; init; }

    /// <summary>The movie's income as computed when the result opened.</summary>
    public required double Income { get; init; }

    /// <summary>The income worked out afresh at the claim; the shown income when nothing recomputes it.</summary>
    public Func<double>? Recompute { get; init; }

    /// <summary>The studio building's finish for this studio, played after the payment.</summary>
    public Action? Finished { get; init; }

    public double ClaimAmount() => Recompute?.Invoke() ?? Income;

    public override string ToString() =>
        "the movie of studio " + Engine.Formatting.Invariant.Text(StudioNumber);
}
