/*
 * Hit-tests the current pointer position against the UI, or against one canvas. The touch and
 * canvas variants also require a touch in progress, so without one they answer false even over an
 * element.
 */
namespace MoxGame.UI;

/// <summary>Tells whether the pointer is over the UI.</summary>
public static class UIClickHelper
{
    public static bool IsClickPointInUI(bool isTouch) => isTouch ? IsPointerOverElementTouch() : IsPointerOverElement();

    public static bool IsClickPointInUI(Canvas canvas) => IsPointerOverElement(canvas);

    public static bool IsPointerOverElementTouch() => Input.IsTouching && IsPointerOverElement();

    public static bool IsPointerOverElement() => HitTest.At(Input.PointerPosition) is not null;

    public static bool IsPointerOverElement(Canvas canvas) =>
        Input.IsTouching && HitTest.At(Input.PointerPosition, canvas.Transform) is not null;
}
