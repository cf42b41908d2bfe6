using System.Globalization;

namespace MoxGame;

public sealed partial class UIManager
{
    private const string TipPool = "TipPool";

    private Template? _TIP_Obj;
    private bool notCanShowTip;

    /// <summary>Floats a text up over the views. Tips do not queue: several may be in the air at once.</summary>
    public void ShowTip(string tipMsg, float fadeTime = TipMsg.ShowTime)
    {
        if (notCanShowTip)
        {
            Log.I("{0}: notCanShowTip   {1}", nameof(UIManager), notCanShowTip);
            return;
        }

        notCanShowTip = true;
        try
        {
            _TIP_Obj ??= LoadManager.Inst.Load<Template>(Paths.TIPPath);
            var layer = UILayerMgr.Inst.GetLayerTrans(UILayer.TIP_UI);
            var tip = PoolManager.Inst.GameObjectSpawn(TipPool, _TIP_Obj, layer);

            // A tip that is used again may lie under the loading view, which shares its layer.
            tip.Transform.BringToFront();
            var item = tip.Show().Require<TipMsgItem>();
            item.SetFadeTime(fadeTime);
            item.SetMsg(tipMsg, () => PoolManager.Inst.GameObjectDespawn(TipPool, tip.Hide()));
        }
        finally
        {
            notCanShowTip = false;
        }
    }

    public void ShowTip(string format, float fadeTime, params object?[] args) =>
        ShowTip(string.Format(CultureInfo.InvariantCulture, format, args), fadeTime);
}
