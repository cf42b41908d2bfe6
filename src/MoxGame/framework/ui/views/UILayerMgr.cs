/*
 * Turns a view path into a layer, and a layer into the transform that views are parented to. Init
 * has to run first to collect the roots from the canvas; until then root lookups give null. Layers
 * are worked out from the path on first request and then kept in UILayerConfig.
 */
namespace MoxGame.UI;

/// <summary>Knows each layer's root under the UI canvas, and the layer of a view path.</summary>
public sealed class UILayerMgr : NormalSingleton<UILayerMgr>, IInit
{
    private readonly Dictionary<UILayer, Transform?> _uiParentDic = [];

    public void Init()
    {
        if (UIManager.Inst.FindCanvas() is not { } canvas)
        {
            Log.E("当前场景中未发现Canvas");
            return;
        }

        // COUNT is left out of the loop, so looking up the root of an unrecognised path gives
        // null.
        for (var layer = UILayer.BASE_UI; layer < UILayer.COUNT; layer++)
        {
            _uiParentDic[layer] = canvas.Transform.Find(layer.ToString());
        }
    }

    public UILayer GetLayer(string path)
    {
        if (!UILayerConfig.CheckContainsKey(path))
        {
            Log.I("此消息可忽略：：当前预制层级配置，此处初始化层级：：：： " + path);
            // A failed result, COUNT, is stored too, so a bad path is parsed and logged as an
            // error once, not at each request.
            UILayerConfig.AddLayer(path, GetLayerSplit(path));
        }

        return UILayerConfig.GetUILayer(path);
    }

    public UILayer GetLayerSplit(string uiPath)
    {
        // "UI/TOP_UI/RewardView" splits into "UI", "TOP_UI" and "RewardView"; index 1 names
        // TOP_UI. A path without a slash yields null here and ends as COUNT.
        var layer = UILayerConfig.Named(uiPath.Split('/').ElementAtOrDefault(1));
        if (layer == UILayer.COUNT)
        {
            Log.CI(Log.COLOR_RED, "初始化层级失败，请检查路径是否正确::::  " + uiPath);
        }

        return layer;
    }

    public void SetParent(string path, Transform transform) => transform.SetParent(GetLayerTrans(path));

    public Transform? GetLayerTrans(string path) => GetLayerTrans(GetLayer(path));

    public Transform? GetLayerTrans(UILayer layer) => _uiParentDic.GetValueOrDefault(layer);
}
