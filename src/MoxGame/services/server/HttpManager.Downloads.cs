using System.Collections;
using System.Text.Json;

namespace MoxGame;

public sealed partial class HttpManager
{
    private const string ImageMarker = "<img src=";
    private const int ImageAddressOffset = 12;
    private const string GetErrorLabel = "Jql: GetRequest error";

    /// <summary>The address of the QR picture, as the QR page last gave it.</summary>
    private string result = "";

    /// <summary>A plain GET of a WeChat record. A failure repeats the token request, twice at most.</summary>
    public IEnumerator GetRequest<T>(string url, Action<T> callback) where T : class
    {
        using var request = WebRequest.Get(url);
        yield return request.Send();
        if (ParseRecord<T>(request) is { } record)
        {
            callback(record);
            yield break;
        }

        Log.I(GetErrorLabel + (request.Error ?? "The reply is not JSON."));
        UIManager.Inst.ShowTip(TipMsg.Not_Network, TipMsg.ShowTime);
        WXLogin.Inst.RepeatTokenRequest();
    }

    /// <summary>A plain GET of a picture. If a server answers with anything else, the callback gets nothing.</summary>
    public IEnumerator GetTexture(string url, Action<Texture?> callback)
    {
        using var request = WebRequest.Get(url);
        yield return request.Send();
        if (request.StatusCode != 0)
        {
            callback(request.Error is null ? Texture.Decode(request.Data) : null);
        }
    }

    /// <summary>Stores the invitation's QR code (ErWeiMa), then sets <see cref="Global.isReady"/>.</summary>
    public void StartInitErWeiMa() => StartRoutine(LoadErWeiMa());

    private static T? ParseRecord<T>(WebRequest request) where T : class
    {
        try
        {
            return request.Error is null ? JsonReaderUtil.JsonToData<T>(request.Text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? FindImageAddress(string page)
    {
        var marker = page.IndexOf(ImageMarker, StringComparison.Ordinal);
        var start = Math.Min(marker + ImageAddressOffset, page.Length);
        return marker >= 0 && page.IndexOf('"', start) is >= 0 and var end ? page[start..end] : null;
    }

    private static void StoreErWeiMa(Texture? picture)
    {
        if (picture is null)
        {
            return;
        }

        try
        {
            AtomicFile.Write(Paths.ShareImagePath, picture.ToPng());
            Global.isReady = true;
            Log.I("生成二维码");
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.E("The QR picture could not be stored: " + error.Message);
        }
    }

    private IEnumerator LoadErWeiMa()
    {
        var invitation = $"{ClientStoredServerData.ShareUrl}%26fathid={ClientStoredServerData.UserID}";
        using var page = WebRequest.Get($"{WebSettings.Current.QrCodeHost}/api/qrcode/code?text={invitation}");
        yield return page.Send();
        if (page.Error is null)
        {
            result = FindImageAddress(page.Text) ?? result;
        }
        else
        {
            Log.I(GetErrorLabel + page.Error);
        }

        if (result.Length > 0)
        {
            yield return DownLoadErWeiMaImg();
        }
    }

    private IEnumerator DownLoadErWeiMaImg() => GetTexture(result, StoreErWeiMa);
}
