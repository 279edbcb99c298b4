namespace Cinevale.Engine.Hosting;

/// <summary>A reason the game cannot run that the player can act on; hosts show its message plainly.</summary>
public sealed class HostFailure(string message) : Exception(message);
