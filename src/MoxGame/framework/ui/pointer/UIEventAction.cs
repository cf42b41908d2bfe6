/*
 * Forwards click, down, enter and exit events to parameterless actions, dropping the event data.
 * Each event has one public field, which the Register and Remove methods set and clear; an event
 * whose field is null is ignored.
 */
namespace MoxGame.UI;

/// <summary>Relays an element's pointer events to actions.</summary>
public sealed class UIEventAction : Component, IPointerClick, IPointerDown, IPointerHover
{
    public Action? PointerClickAction;
    public Action? PointerDownAction;
    public Action? PointerEnterAction;
    public Action? PointerExitAction;

    /// <summary>
    /// Assigns rather than adds, so registering again replaces the earlier action. To run two
    /// actions on one event, combine them before registering.
    /// </summary>
    public void RegisterClickListener(Action action) => PointerClickAction = action;

    public void RegisterClickDownListener(Action action) => PointerDownAction = action;

    public void RegisterClickEnterListener(Action action) => PointerEnterAction = action;

    public void RegisterClickExitListener(Action action) => PointerExitAction = action;

    public void RemoveClickListener() => PointerClickAction = null;

    public void RemoveClickDownListener() => PointerDownAction = null;

    public void RemoveClickEnterListener() => PointerEnterAction = null;

    public void RemoveClickExitListener() => PointerExitAction = null;

    public void OnPointerClick(PointerEvent pointer) => PointerClickAction?.Invoke();

    public void OnPointerDown(PointerEvent pointer) => PointerDownAction?.Invoke();

    public void OnPointerEnter(PointerEvent pointer) => PointerEnterAction?.Invoke();

    public void OnPointerExit(PointerEvent pointer) => PointerExitAction?.Invoke();
}
