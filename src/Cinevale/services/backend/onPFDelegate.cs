using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>The answer of a backend operation: the game's result code, the server's error code and a text.</summary>
public delegate void onPFDelegate(PFCode code, int errorCode, string message);
