/*
 * Connects the prefab's objects to a PersonalRecordingUtil, which fetches the records, fills the
 * rows and switches between the loading, empty, failed and list states. InitChild has to run
 * before Show, because the util throws when it has to display anything without its parts.
 */
namespace MoxGame.UI;

/// <summary>Lists the player's past withdrawals and their total.</summary>
[BindPrefab(PersonalRecordingViewExtend.PATH)]
public sealed class PersonalRecordingView : ViewBase
{
    private readonly PersonalRecordingUtil person = new();

    public override void Show(object? data) => person.GetServerData();

    protected override void InitChild()
    {
        person.InitCustomUpdateUIFun(ShowTotal);
        // The util measures the list and its parent here, so both must still have their template
        // heights.
        person.InitPersonalRecording(new PersonTXDataGameobject(
            Loading: Util["parent/loading"].Go,
            NoData: Util["parent/Nodata"].Go,
            HasData: Util["parent/Middle"].Go,
            Content: Util["parent/Middle/Viewport/Content"].Go,
            Item: Util["parent/Middle/Viewport/Content/Item"].Go,
            Failed: Util["parent/Failed"].Go,
            Total: Util["parent/Total"].Go));
        SetCloseBtnListener(Util["parent/Close"].Btn, () => person.HideData(PersonalRecordingViewExtend.PATH));
    }

    /// <summary>
    /// The total arrives in fen, so 1250 reads as 12.5 yuan.
    /// </summary>
    private void ShowTotal(float total) =>
        Util["parent/Total/Text"].SetText($"已提现{Money.InYuan(total, Money.FenPerYuan)}元");
}
