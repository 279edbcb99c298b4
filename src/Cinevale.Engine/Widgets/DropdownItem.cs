namespace Cinevale.Engine;

/// <summary>One option of an open dropdown's list: a click chooses it.</summary>
internal sealed class DropdownItem(Dropdown owner, int index) : Component, IPointerClickHandler
{
    public int Index { get; } = index;

    public void OnPointerClick(PointerEventData e) => owner.Choose(Index);
}
