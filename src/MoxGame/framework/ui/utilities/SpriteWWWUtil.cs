namespace MoxGame;

/// <summary>Downloads pictures and keeps them for the run, under names that the callers choose.</summary>
public static class SpriteWWWUtil
{
    private static readonly Dictionary<string, Sprite> chip_SP = [];

    /// <summary>Hands the cached sprite to the action; a missing one is downloaded, and set on the image.</summary>
    public static async Task GetWWWSprite(string spName, Action<Sprite>? action, string url, Image? icon = null)
    {
        if (!GetWWWSP(spName))
        {
            await DoAddSP(url, spName, icon);
        }

        if (GetWWWSprite(spName) is { } sprite)
        {
            action?.Invoke(sprite);
        }
    }

    /// <summary>Only fills the cache.</summary>
    public static Task GetWWWSprite(string spName, string url) => GetWWWSprite(spName, null, url);

    public static Sprite? GetWWWSprite(string spName) => chip_SP.GetValueOrDefault(spName);

    public static bool GetWWWSP(string spName) => chip_SP.ContainsKey(spName);

    public static Task DoAddSP(string url, string spName, Image? image = null) =>
        LoadLocalImage(url, image, sprite => AddWWWSprite(spName, sprite));

    public static void AddWWWSprite(string spName, Sprite sprite)
    {
        if (!chip_SP.TryAdd(spName, sprite))
        {
            Log.E("图片名字重复，请检查：： " + spName);
        }
    }

    public static async Task LoadLocalImage(string url, Image? image, Action<Sprite>? callBack)
    {
        using var request = await WebRequest.Get(url).Send();
        if (request.Error is not null || Texture.Decode(request.Data) is not { } texture)
        {
            Log.E(request.Error ?? $"{url} is not a picture.");
            return;
        }

        var sprite = new Sprite(url, texture);
        image?.Sprite = sprite;
        callBack?.Invoke(sprite);
    }
}
