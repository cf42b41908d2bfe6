/*
 * Scales its object up when the pointer enters and back when it leaves, and passes click, down,
 * up, enter and exit events to one listener each. Enter and exit both go through ScaleTo, which
 * replaces the running tween, and then call their listener. Disabling the component ends the tween
 * and restores the resting scale.
 */
using Listener = System.Action<MoxGame.Engine.SceneObject, MoxGame.Engine.PointerEvent>;

namespace MoxGame;

/// <summary>Enlarges a button while the pointer is on it, and relays its pointer events.</summary>
public sealed class ButtonAniUtils : Component, IPointerClick, IPointerDown, IPointerUp, IPointerHover
{
    /// <summary>
    /// Turns off just the hover tweens; the listeners still run, and OnDisable still sets the scale
    /// to Scala.
    /// </summary>
    public bool isScale = true;

    /// <summary>The resting scale.</summary>
    public Vector2 Scala = Vector2.One;

    /// <summary>
    /// Multiplies the resting scale, not the current one, so repeated entries don't add up: a Scala
    /// of 1 grows to 1.1 each time.
    /// </summary>
    public float coefficient = 1.1f;
    public float time = 0.5f;

    private Listener? m_PointerClickAction;
    private Listener? m_PointerClickDownAction;
    private Listener? m_PointerClickUpAction;
    private Listener? m_PointerEnterAction;
    private Listener? m_PointerExitAction;
    private Tween _scaling;

    /// <summary>
    /// Each event has a single slot, so despite the name a second listener replaces the first.
    /// </summary>
    public void AddBtnUtil_ClickListener(Listener listener) => m_PointerClickAction = listener;

    public void AddBtnUtil_ClickDownListener(Listener listener) => m_PointerClickDownAction = listener;

    public void AddBtnUtil_ClickUpListener(Listener listener) => m_PointerClickUpAction = listener;

    public void AddBtnUtil_EnterListener(Listener listener) => m_PointerEnterAction = listener;

    public void AddBtnUtil_ExitListener(Listener listener) => m_PointerExitAction = listener;

    public void RemoveBtnUtil_ClickListener() => m_PointerClickAction = null;

    public void RemoveBtnUtil_ClickDownListener() => m_PointerClickDownAction = null;

    public void RemoveBtnUtil_ClickUpListener() => m_PointerClickUpAction = null;

    public void RemoveBtnUtil_EnterListener() => m_PointerEnterAction = null;

    public void RemoveBtnUtil_ExitListener() => m_PointerExitAction = null;

    public void OnPointerClick(PointerEvent pointer) => m_PointerClickAction?.Invoke(Object, pointer);

    public void OnPointerDown(PointerEvent pointer) => m_PointerClickDownAction?.Invoke(Object, pointer);

    public void OnPointerUp(PointerEvent pointer) => m_PointerClickUpAction?.Invoke(Object, pointer);

    public void OnPointerEnter(PointerEvent pointer)
    {
        ScaleTo(Scala * coefficient);
        m_PointerEnterAction?.Invoke(Object, pointer);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        ScaleTo(Scala);
        m_PointerExitAction?.Invoke(Object, pointer);
    }

    protected override void OnDisable()
    {
        // The tween must end before the reset, or it could go on writing the scale over Scala.
        _scaling.Kill();
        Transform.Scale = Scala;
    }

    private void ScaleTo(Vector2 scale)
    {
        if (isScale)
        {
            // Leaving before the enlargement has finished would otherwise set two tweens to work
            // on the same scale.
            _scaling.Kill();
            _scaling = Transform.TweenScale(scale, time);
        }
    }
}
