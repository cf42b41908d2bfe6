/*
 * Fills the seed count once the base class has closed the dialog after the video.
 */
namespace MoxGame.UI;

/// <summary>Offers a full bag of seeds.</summary>
[BindPrefab(AddPlantCountViewExtend.PATH)]
public sealed class AddPlantCountView() : OfferView(AddPlantCountViewExtend.PATH)
{
    protected override sEventType Event => sEventType.AddSeed;

    protected override void Grant()
    {
        // Assigned rather than added, so seeds still left cannot carry the count past MostSeeds.
        GlobalData.Inst.plantCount = GlobalData.MostSeeds;
        CurrencyManager.Inst.RefreshData();
    }
}
