/*
 * Raises CurrentLevel by one after a paid video and saves it, or only shows a tip at the last
 * level.
 */
namespace MoxGame.UI;

/// <summary>Offers the next kind of crop.</summary>
[BindPrefab(SecretPlantViewExtend.PATH)]
public sealed class SecretPlantView() : OfferView(SecretPlantViewExtend.PATH)
{
    protected override sEventType Event => sEventType.UnlockCrop;

    protected override void Grant()
    {
        // With 5 entries in plantSeed, level 4 still rises to 5, but level 5 stays.
        if (GlobalData.Inst.CurrentLevel < GlobalData.Inst.plantSeed.Count)
        {
            GlobalData.Inst.CurrentLevel++;
            DataSaveUtil.SaveLocalGameData();
            UIManager.Inst.ShowTip(TipMsg.User_Unlock_Plant);
        }
        else
        {
            UIManager.Inst.ShowTip(TipMsg.User_Unlock_PlantFull);
        }
    }
}
