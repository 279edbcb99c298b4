namespace Cinevale;

/// <summary>The kind of screen a transition involves; popups and side panels swish.</summary>
public enum TransitionType
{
    Building = 0,
    PopUp = 1,
    SidePanel = 2,
}
