namespace Cinevale;

/// <summary>The ids of the last schedule, kept in the save so that a later cancel finds them.</summary>
public sealed class ListNotif
{
    public ListNotif() { }

    public ListNotif(List<int> ids) => notifId = ids;

    public List<int> notifId { get; set; } = [];
}
