namespace Cinevale.Playtest;

/// <summary>A step of a playtest that did not do what it said; the message says what happened instead.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
