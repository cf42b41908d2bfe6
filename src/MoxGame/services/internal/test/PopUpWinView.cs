namespace MoxGame.Test;

/// <summary>The server's pop-up window on the middle layer, for trying out pop-up content.</summary>
[BindPrefab(PATH, priority: 100)]
public sealed class PopUpWinView : UI.PopUpWinView
{
    public const string PATH = "UI/MIDDLE_UI/PopUpWinViewTest";

    public override void Show(object? data)
    {
        DebugExtend.LogI(PATH, nameof(Show));
        base.Show(data);

        // By itself the button only closes the real pop-up.
        popUpWin.AddGoOnCustomListener(Close);
    }

    protected override void Close() => UIManager.Inst.HideView(PATH);
}
