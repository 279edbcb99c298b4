namespace Cinevale.Engine.Storage;

/// <summary>Why the save could not reach the disk; the changes wait in memory and are tried again.</summary>
public sealed record StorageFault(string Message, Exception Exception);
