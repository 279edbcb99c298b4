namespace Cinevale.Engine;

/// <summary>Content the game asked for and does not have, naming what is missing.</summary>
public sealed class ContentException(string message) : Exception(message);
