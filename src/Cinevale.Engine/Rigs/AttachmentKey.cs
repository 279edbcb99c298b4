namespace Cinevale.Engine;

/// <summary>From <see cref="Time"/> on, the slot shows the attachment of this name (none hides it).</summary>
public readonly record struct AttachmentKey(float Time, string? Attachment);
