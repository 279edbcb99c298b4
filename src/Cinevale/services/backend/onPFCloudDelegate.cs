using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>The answer of a cloud function, with its content typed as the caller asked.</summary>
public delegate void onPFCloudDelegate<in T>(PFCode code, int errorCode, string message, T content);
