using System.Diagnostics;

namespace MoxGame;

public sealed partial class WXLogin
{
    private static string HeadImagePath => Path.Combine(App.DataPath, "WxHeadImg.png");

    /// <summary>Stores the downloaded avatar.</summary>
    public void DownLoadHeadImg(Texture? texture)
    {
        if (texture is not null)
        {
            ShareUtil.SavePicture(texture, HeadImagePath);
        }
    }

    public Texture? GetHeadImg() => LoadByIo(HeadImagePath);

    /// <summary>The invitation's QR code (ErWeiMa).</summary>
    public Texture? GetEWMImg() => LoadByIo(Paths.ShareImagePath);

    /// <summary>The picture in a file; nothing when the file is missing or unreadable.</summary>
    public Texture? LoadByIo(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var watch = Stopwatch.StartNew();
            var texture = Texture.Decode(File.ReadAllBytes(path));
            Log.I("Loaded {0} in {1:F3} s.", path, watch.Elapsed.TotalSeconds);
            return texture;
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.W("A picture could not be read: " + error.Message);
            return null;
        }
    }

    /// <summary>Shares the captured picture with a friend (HaoYou).</summary>
    public void OnClickShareHY() => Share("0");

    /// <summary>Shares the captured picture with the circle of friends (PengYouQuan).</summary>
    public void OnClickSharePYQ() => Share("1");

    private void Share(string scene)
    {
        ShareUtil.FinishSaving();
        var path = Path.Combine(App.DataPath, "onMobileSavedScreen.png");
        Log.I(path);
        RegisterWithWeChat().CallStatic("SharePic", scene, path);
    }
}
