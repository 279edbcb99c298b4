namespace Cinevale;

/// <summary>A failure of the cloud save's comparison path, told in words.</summary>
public sealed class CloudSaveError(string message) : Exception(message);
