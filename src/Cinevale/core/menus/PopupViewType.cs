namespace Cinevale.Menu;

/// <summary>The kinds of the info popup; the name picks the popup's terms.</summary>
public enum PopupViewType
{
    UPDATE = 0,
    DATAWIPE_NOTIF = 1,
    TABLE_ERROR = 2,
}
