namespace MoxGame.Phone;

/// <summary>The installer: says where the package lies, and never opens or runs it.</summary>
internal sealed class InstallerSheet : Overlay
{
    public InstallerSheet(Transform display)
        : base(display.Require("Installer")) => OnTap("Sheet/Done", Hide);

    public void InstallApk(GameActivity activity, string path)
    {
        SetText("Sheet/Path", path);
        IsShown = true;
    }
}
