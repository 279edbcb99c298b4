namespace Cinevale.Playtest;

/// <summary>
/// When a hand-following run has gone far enough: <c>saved:KEY</c> once the save holds that entry, or
/// <c>shows:TARGET</c> once a tap would reach that widget.
/// </summary>
public sealed record FollowCondition(string Kind, string Value)
{
    public const string Saved = "saved";
    public const string Shows = "shows";

    public static FollowCondition Parse(string text)
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var kind = colon < 0 ? "" : text[..colon];
        var value = colon < 0 ? "" : text[(colon + 1)..];
        if (kind is not (Saved or Shows) || value.Length == 0)
            throw new PlaytestFailure(
                $"'{text}' is no condition: use {Saved}:KEY (a save entry exists) or {Shows}:TARGET (it can be tapped)"
            );
        return new FollowCondition(kind, value);
    }

    public bool Holds(PlaytestDriver driver) =>
        Kind == Saved ? driver.Get(Value) is not null : driver.CanTap(Value);

    public override string ToString() => $"{Kind}:{Value}";
}
