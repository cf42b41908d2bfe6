/*
 * Looks up an element's common components once, at construction, and offers setters that tolerate
 * a missing one. SetText, SetSprite and SetSlider go through Expect, which logs the absence and
 * returns null, so that the assignment is skipped. Get and Add instead query the object afresh,
 * after LiveObject has checked that it still exists.
 */
using System.Globalization;

namespace MoxGame;

/// <summary>One element of a view, with whichever of the common components it carries.</summary>
public sealed class UiUtilData(Transform element)
{
    public SceneObject Go => element.Object;

    public Transform RectTrans => element;

    /// <summary>
    /// Filled once, as are the properties below: a component added later through Add does not
    /// appear in them, though Get finds it.
    /// </summary>
    public Image? Img { get; } = element.GetComponent<Image>();

    public Text? Text { get; } = element.GetComponent<Text>();

    public Slider? Slider { get; } = element.GetComponent<Slider>();

    public Button? Btn { get; } = element.GetComponent<Button>();

    public RawImage? RawImg { get; } = element.GetComponent<RawImage>();

    public InputField? IField { get; } = element.GetComponent<InputField>();

    public void SetText(string? text) => Expect(Text, "当前物体上没有Text组件，物体名称为")?.Value = text ?? "";

    /// <summary>
    /// The invariant culture keeps the device's regional settings out of the digits and sign.
    /// </summary>
    public void SetText(int number) => SetText(number.ToString(CultureInfo.InvariantCulture));

    public void SetText(float number) => SetText(number.ToSelfString());

    public void SetSprite(Sprite? sprite) => Expect(Img, "当前物体上没有image组件，物体名称为")?.Sprite = sprite;

    public void SetSlider(float value) => Expect(Slider, "当前物体上没有Slider组件，物体名称为")?.Value = value;

    public void AddButtonClick(Action? action, UIAduio sound = UIAduio.UI_BtnClick) => Btn.ButtonAction(action, sound);

    public void PlayBtnAudio() => ExtendUtil.AddButtonAudio();

    public T? Get<T>() where T : class => LiveObject()?.GetComponent<T>();

    public T? Add<T>() where T : Component => LiveObject()?.AddComponent<T>();

    private T? Expect<T>(T? component, string complaint) where T : Component
    {
        if (component is null)
        {
            Log.E(complaint + Go.Name);
        }

        return component;
    }

    /// <summary>
    /// This wrapper can outlive its object, as UiUtil caches it, so a destroyed object is logged
    /// and answered with null.
    /// </summary>
    private SceneObject? LiveObject()
    {
        if (Go.IsDestroyed)
        {
            Log.E("当前gameobject为空");
            return null;
        }

        return Go;
    }
}
