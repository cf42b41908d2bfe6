namespace MoxGame;

/// <summary>Sits on the UI canvas: marks every press with a burst, and pays for a press on a bubble.</summary>
public sealed class InputMgr : Component
{
    private ParticleEmitter clickFx => field ??= Transform.Require<ParticleEmitter>("PaoZhu");

    protected override void OnFrame()
    {
        if (!Input.PointerPressed)
        {
            return;
        }

        // The selection is already that of this press: the topmost thing hit, and so never one beneath a dialog.
        if (Input.Selected?.GetComponent<SelectItem>() is { } item)
        {
            ClickSelect.ClickSelectItem(item.selectType, item.Object);
        }

        // The tutorial and the fly-ins join the canvas later, and would cover the burst.
        clickFx.Transform.BringToFront();
        clickFx.PlayAt(Input.PointerPosition);
    }
}
