/*
 * Turns the pointer events of its node into text entries on a list passed in by the test;
 * recorders that share one list also keep the order in which different nodes heard of events.
 */
namespace Cinevale.Engine.Tests.Input;

/// <summary>Writes down every pointer event its node receives, as "name:event".</summary>
internal sealed class Recorder(List<string> log)
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    public void OnPointerDown(PointerEventData e) => log.Add(Name + ":down");

    public void OnPointerUp(PointerEventData e) => log.Add(Name + ":up");

    public void OnPointerClick(PointerEventData e) => log.Add(Name + ":click");

    public void OnPointerEnter(PointerEventData e) => log.Add(Name + ":enter");

    public void OnPointerExit(PointerEventData e) => log.Add(Name + ":exit");
}
