namespace Cinevale.Engine;

/// <summary>Covers the screen behind an open dropdown's list: a click there closes the list and does nothing else.</summary>
internal sealed class DropdownBlocker(Dropdown owner) : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => owner.Close();
}
