/*
 * Checks the sheets that the simulated phone opens for sharing and for installing a package. Each
 * test runs on a bare Stage and creates a Recorder for its side effect of installing the phone. It
 * then calls the code as the game would, waits half a second for the sheet, and reads its texts by
 * path.
 */
namespace MoxGame.Tests.Phone;

public class SheetTests
{
    [Fact]
    public void Sharing_shows_what_the_rectangle_really_covered() => Stage.Run(static stage =>
    {
        _ = new Recorder(stage);
        // No picture has been captured yet, so the sheet has to show its Missing part.
        WXLogin.Inst.OnClickShareHY();
        Assert.True(stage.IsShown("Phone/Share/Sheet/Missing"));
        stage.Wait(0.5.Seconds());
        stage.Tap("Phone/Share/Sheet/Done");

        var holder = stage.Show("""
            <Object pos="100 -200" scale="0.5">
              <Image name="card" sprite="ShareCardBackground" size="801.8 1200" />
            </Object>
            """);
        Routine.Start(new ShareUtil().getScreenTexture(holder.Transform.Require("card"), "onMobileSavedScreen"));
        stage.Tick();
        // The card is 801.8 by 1200 at scale 0.5, so it covers 400.9 by 600 around (100, -200).
        // Its left edge is 100 - 200.45 = -100.45 and its bottom is -200 - 300 = -500. The
        // fractional width is cut to 400 whole pixels.
        var covered = Screen.Capture(new Rect(-100.45f, -500, 400, 600)).ToPng();

        // Shared in the frame that captured it, while the picture may still be encoding.
        WXLogin.Inst.OnClickSharePYQ();
        var path = Path.Combine(App.DataPath, "onMobileSavedScreen.png");
        Assert.Equal(covered, File.ReadAllBytes(path));
        stage.Wait(0.5.Seconds());
        stage.Picture("phone-share");
        Assert.Equal(400, stage.Find("Phone/Share/Sheet/Picture").Require<RawImage>().Texture?.Width);
        Assert.Equal("分享到朋友圈", stage.Find("Phone/Share/Sheet/Title").Require<Text>().Value);
        Assert.Equal(path, stage.Find("Phone/Share/Sheet/Path").Require<Text>().Value);
    });

    [Fact]
    public void The_installer_only_says_where_the_package_lies() => Stage.Run(static stage =>
    {
        _ = new Recorder(stage);
        var path = Path.Combine(App.DataPath, "test1.0.0.apk");
        new JavaObject("com.ykv.gameinstall.GameInstall").Call("InstallApk", Game2AsBridge.getGameActInstance(), path);
        stage.Wait(0.5.Seconds());
        stage.Picture("phone-installer");
        Assert.Equal(path, stage.Find("Phone/Installer/Sheet/Path").Require<Text>().Value);
        stage.Tap("Phone/Installer/Sheet/Done");
        Assert.False(stage.IsShown("Phone/Installer"));
        Assert.Empty(stage.Host.OpenedUrls);
    });
}
