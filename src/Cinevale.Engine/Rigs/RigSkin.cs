namespace Cinevale.Engine;

/// <summary>
/// A named set of attachments, by slot and attachment name. A rig shows a mix of skins (hair, costume, prop...):
/// for each slot the last skin of the mix that has the attachment wins, then the skin "default".
/// </summary>
public sealed class RigSkin(string name)
{
    private readonly Dictionary<(string Slot, string Attachment), AttachmentData> attachments = [];

    public string Name { get; } = name;

    public int Count => attachments.Count;

    public void Add(string slot, string attachment, AttachmentData data) =>
        attachments[(slot, attachment)] = data;

    public AttachmentData? Find(string slot, string attachment) =>
        attachments.TryGetValue((slot, attachment), out var found) ? found : null;
}
