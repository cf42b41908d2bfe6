/*
 * Calls one stored action on a click, handing it the pointer event and the stored argument array;
 * setting a listener replaces both, and without one a click does nothing.
 */
namespace MoxGame;

/// <summary>A clickable element whose action receives arguments stored beforehand.</summary>
public class SpriteButtonBase : Component, IPointerClick
{
    public Action<PointerEvent, object[]>? ClickActionFun;
    public object[] objs = [];

    public void SetClickListener(Action<PointerEvent, object[]> action, params object[] arguments) =>
        (ClickActionFun, objs) = (action, arguments);

    public virtual void OnPointerClick(PointerEvent pointer) => ClickActionFun?.Invoke(pointer, objs);
}
