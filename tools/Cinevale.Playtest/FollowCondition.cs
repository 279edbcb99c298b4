namespace Cinevale.Playtest;

/// <summary>
/// When a hand-following run has gone far enough: <c>saved:KEY</c> once the save holds that entry, or
/// <c>shows:TARGET</c> once a tap would reach that widget, <c>says:TEXT</c> once a lesson's bubble has a line holding
/// that text typed whole, <c>ended:LESSON</c> once that lesson has reported its end (<c>ended:all</c>: every lesson of
/// a new player's first run).
/// </summary>
public sealed record FollowCondition(string Kind, string Value)
{
    public const string Saved = "saved";
    public const string Shows = "shows";
    public const string Says = "says";
    public const string Ended = "ended";

    /// <summary>The value of <see cref="Ended"/> that waits for every lesson of the first run.</summary>
    public const string AllLessons = "all";

    /// <summary>Every lesson of a new player's first run has reported its end.</summary>
    public static readonly FollowCondition FirstRunEnded = new(Ended, AllLessons);

    public static FollowCondition Parse(string text)
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var kind = colon < 0 ? "" : text[..colon];
        var value = colon < 0 ? "" : text[(colon + 1)..];
        if (
            kind is not (Saved or Shows or Says or Ended)
            || value.Length == 0
            || (
                kind == Ended
                && value != AllLessons
                && !Enum.TryParse<ProgressionEvent>(value, out _)
            )
        )
            throw new PlaytestFailure(
                $"'{text}' is no condition: use {Saved}:KEY (a save entry exists), {Shows}:TARGET (it can be tapped), "
                    + $"{Says}:TEXT (a lesson's line holding it is typed whole) "
                    + $"or {Ended}:LESSON|{AllLessons} (the lesson, or every lesson of the first run, has ended)"
            );
        return new FollowCondition(kind, value);
    }

    /// <summary>Whether the run waits for lessons that may come only after game hours of patient play.</summary>
    public bool WaitsForLessons => Kind is Ended or Says;

    public bool Holds(PlaytestDriver driver) =>
        Kind switch
        {
            Saved => driver.Get(Value) is not null,
            Ended when Value == AllLessons => !driver.Lessons.Unended().Any(),
            Ended => driver.Lessons.Ends(Enum.Parse<ProgressionEvent>(Value)) > 0,
            Says => Moment.LineOf(driver.Game!.Runtime).Contains(Value, StringComparison.Ordinal),
            _ => driver.CanTap(Value),
        };

    public override string ToString() => $"{Kind}:{Value}";
}
