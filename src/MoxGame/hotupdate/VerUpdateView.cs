namespace MoxGame.UI;

/// <summary>The app update's view: the server's message, a progress bar, the update button and the exit.</summary>
[BindPrefab(VerUpdateViewExtend.PATH)]
public sealed class VerUpdateView : ViewBase
{
    private Button? updateBtn;
    private Button? closeBtn;
    private Text? msgTex;
    private Image? progress;

    /// <summary>The record as last shown.</summary>
    public VersionUpdateUtil.UpdateData data { get; private set; }

    public VersionUpdateUtil? updateUtil { get; private set; }

    public override void Show(object? data) => SetUpdateData(data);

    /// <exception cref="InvalidCastException">The data is not an <see cref="VersionUpdateUtil.UpdateData"/>.</exception>
    public void SetUpdateData(object? data)
    {
        var record = (VersionUpdateUtil.UpdateData)data!;
        record.msgText = msgTex;
        record.progress = progress;
        record.startUpdateButton = updateBtn;
        record.exitButton = closeBtn;
        this.data = record;
        updateUtil = new VersionUpdateUtil(record, this);
    }

    protected override void InitChild()
    {
        updateBtn = Util.Get("bg/updateBtn")?.Btn;
        closeBtn = Util.Get("bg/close")?.Btn;
        progress = Util.Get("bg/progressBg/progress")?.Img;
        msgTex = Util.Get("bg/msg")?.Text;
    }
}
