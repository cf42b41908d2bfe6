/*
 * Binds the title and button by child name, then leaves content and click behaviour to the
 * subclass. InitBase has to run before the panel is used, and InitChild can already rely on both
 * fields.
 */
namespace MoxGame;

/// <summary>The base of a panel with a title and one button.</summary>
public abstract class AbnormalBaseItem : Component
{
    protected Text? titleTex;
    protected Button? okBtn;

    public void InitBase()
    {
        titleTex = Transform.Find("title")?.GetComponent<Text>();
        okBtn = Transform.Find("rightBtn")?.GetComponent<Button>();
        okBtn.ButtonAction(BtnFun);
        InitChild();
    }

    public void BtnFun() => BtnClickFun();

    public void ShowView(params object[] data)
    {
        // Filled before it is activated, so stale content is not shown.
        Show(data);
        Object.Active = true;
    }

    public void HideView() => Object.Active = false;

    protected abstract void InitChild();

    protected abstract void BtnClickFun();

    protected abstract void Show(object[] data);
}
