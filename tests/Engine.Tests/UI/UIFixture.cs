/*
 * Turns scene state into plain strings that tests can compare with literal lists. UIFixture names
 * graphics in the order it receives them, so a draw order can be checked directly, while
 * PointerLog writes one entry for each pointer callback.
 */
using System.Collections.Generic;
using Engine;

namespace Engine.Tests.UI;

/// <summary>What UI tests read back from a scene.</summary>
internal static class UIFixture
{
    public static List<string> Names(IEnumerable<Graphic> graphics)
    {
        var list = new List<string>();
        foreach (var g in graphics) list.Add(g.name);
        return list;
    }
}

/// <summary>Records the pointer events an object receives as "event:object".</summary>
internal sealed class PointerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Static, so the entries of several objects form one sequence in the order of the calls.
    /// Nothing in this class empties it, so entries from earlier use stay until the caller clears
    /// them.
    /// </summary>
    public static readonly List<string> Events = new();

    void Add(string e) => Events.Add(e + ":" + name);

    public void OnPointerEnter(PointerEventData d) => Add("enter");
    public void OnPointerExit(PointerEventData d) => Add("exit");
    public void OnPointerDown(PointerEventData d) => Add("down");
    public void OnPointerUp(PointerEventData d) => Add("up");
    public void OnPointerClick(PointerEventData d) => Add("click");
    public void OnInitializePotentialDrag(PointerEventData d) => Add("potential");
    public void OnBeginDrag(PointerEventData d) => Add("begin");
    public void OnDrag(PointerEventData d) => Add("drag");
    public void OnEndDrag(PointerEventData d) => Add("end");
    public void OnScroll(PointerEventData d) => Add("scroll");
}
