/*
 * Offers several ways to name a button (directly, by its transform, or by a child path) and
 * attaches an action, a click sound and hover scaling to it. The ButtonAction overloads end in
 * Bind, which logs an error for a missing button and otherwise calls AddButtonAction. That method
 * does the attaching and can also be called directly with a button known to exist.
 */
namespace MoxGame;

// Binds clicks together with their sound and scale feedback. Bindings accumulate.
public static partial class ExtendUtil
{
    private const string NoButtonOn = "当前物体上没有button组件，物体名称：";
    private const string NoButtonGiven = " 按钮不存在，请检查 ********* Transform: ";

    /// <summary>
    /// Switching the default audio off is what makes the given sound count, as AddButtonAction
    /// ignores a custom sound otherwise.
    /// </summary>
    public static void ButtonAction(this Button? button, Action? action, UIAduio sound, bool isScale = true) =>
        button.ButtonAction(action, useDefaultAudio: false, isScale, sound);

    public static void ButtonAction(
        this Button? button,
        Action? action,
        bool useDefaultAudio = true,
        bool isScale = true,
        object? customAudio = null) =>
        Bind(button, NoButtonGiven, action, useDefaultAudio, isScale, customAudio);

    public static void ButtonAction(
        this Transform trans,
        Action? action,
        bool useDefaultAudio = true,
        bool isScale = true,
        object? customAudio = null) =>
        Bind(trans.GetComponent<Button>(), NoButtonOn + trans.Name, action, useDefaultAudio, isScale, customAudio);

    /// <summary>
    /// The transform serves just to identify the place in the error message; the click goes to the
    /// given button.
    /// </summary>
    public static void ButtonAction(
        this Transform trans,
        Button? button,
        Action? action,
        bool useDefaultAudio = true,
        bool isScale = true,
        object? customAudio = null) =>
        Bind(button, NoButtonGiven + trans.Object, action, useDefaultAudio, isScale, customAudio);

    public static void ButtonAction(
        this Transform trans, string path, Action? action, UIAduio sound, bool isScale = true) =>
        trans.ButtonAction(path, action, useDefaultAudio: false, isScale, sound);

    public static void ButtonAction(
        this Transform trans,
        string path,
        Action? action,
        bool useDefaultAudio = true,
        bool isScale = true,
        object? customAudio = null)
    {
        // A path that leads nowhere is logged here; a child without a button is reported later, by
        // Bind.
        if (trans.Find(path) is { } child)
        {
            child.ButtonAction(action, useDefaultAudio, isScale, customAudio);
        }
        else
        {
            Log.E("当前查找物体为空，路径为：" + path);
        }
    }

    public static void AddButtonAction(
        this Button button, Action? action, bool useDefaultAudio = true, bool isScale = true, object? uIAduio = null)
    {
        // The component is added even when scaling is off. The flag is shared by all bindings of
        // the button, so the latest call decides.
        button.Object.Get<ButtonAniUtils>().isScale = isScale;
        // Subscribed before the sound, so the action runs first. A null action adds nothing and
        // leaves a click with just its sound.
        button.Clicked += action;
        button.Clicked += useDefaultAudio ? AddButtonAudio : () => AddButtonAudio(uIAduio);
    }

    public static void AddButtonAudio() => AudioManager.Inst.Play(UIAduio.UI_BtnClick);

    public static void AddButtonAudio(object? uIAduio) => AudioManager.Inst.Play(uIAduio.ToSelfString(), false);

    public static void RemoveAllButtonAction(this Button button) => button.RemoveAllListeners();

    /// <summary>
    /// A transform without a button is passed over silently, whereas ButtonAction logs an error for
    /// one.
    /// </summary>
    public static void RemoveAllButtonAction(this Transform transform) =>
        transform.GetComponent<Button>()?.RemoveAllListeners();

    private static void Bind(
        Button? button, string complaint, Action? action, bool useDefaultAudio, bool isScale, object? customAudio)
    {
        if (button.Exists())
        {
            button.AddButtonAction(action, useDefaultAudio, isScale, customAudio);
        }
        else
        {
            Log.E(complaint);
        }
    }
}
