namespace Cinevale.Engine;

/// <summary>A pause until the end of the current frame.</summary>
internal sealed class WaitEndOfFrame : Wait { }
