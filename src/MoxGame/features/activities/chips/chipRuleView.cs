/*
 * Hides itself on its close button; it sets no text, so the rules shown are those of the prefab.
 */
namespace MoxGame.UI;

/// <summary>The rules of the chip collection.</summary>
[BindPrefab(chipRuleViewExtend.PATH)]
public sealed class chipRuleView : ViewBase
{
    public Button Close => field ??= Transform.Require<Button>("parent/Close");

    public void ClosePanel() => UIManager.Inst.HideView(chipRuleViewExtend.PATH);

    protected override void InitChild() => Close.ButtonAction(ClosePanel, UIAduio.CloseBtn);
}
