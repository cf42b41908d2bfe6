namespace MoxGame.UI;

/// <summary>The real-name check (ShiMing RenZheng): asks for the player's name and identity number.</summary>
[BindPrefab(SMRZViewExtend.PATH)]
public sealed class SMRZView : ViewBase
{
    private readonly SMRZViewUtil sMRZ = new();

    private Button ok => field ??= Transform.Require<Button>("bg/ok");

    private InputField Name => field ??= Transform.Require<InputField>("bg/name");

    private InputField pass => field ??= Transform.Require<InputField>("bg/pass");

    public void ClickAction() => sMRZ.SMRZViewOKClick(ok, Name, pass);

    protected override void InitChild() => ok.ButtonAction(ClickAction);
}
