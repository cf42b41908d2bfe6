namespace MoxGame.UI;

/// <summary>Offers a red envelope: from the video button, a red bubble or a daily milestone.</summary>
[BindPrefab(AddRedEnvelopeViewExtend.PATH)]
public sealed class AddRedEnvelopeView() : OfferView(AddRedEnvelopeViewExtend.PATH, UIAduio.OpenBtn)
{
    /// <summary>A paid video brings the honey and the butterfly this much nearer.</summary>
    private const float SecondsGained = 30;

    private AddRed _offer;

    /// <summary>The bubble that waits for this showing's outcome.</summary>
    private MoveTarget? moveTarget;

    protected override sEventType Event => _offer.type;

    /// <summary>"Do not ask again".</summary>
    private Toggle TGT => Util["bg/Toggle"].Go.Require<Toggle>();

    public override void Show(object? data)
    {
        base.Show(data);

        // The server's auto-open list opens views without data.
        _offer = data as AddRed? ?? new AddRed(sEventType.UIRewardVideo, null, null);
        TGT.IsOn = false;
        TGT.Object.Active = _offer.type == sEventType.UIRewardVideo;
        moveTarget = _offer.clickInfo is { Active: true } bubble ? bubble.GetComponent<MoveTarget>() : null;
        moveTarget?.PauseDT();
    }

    public override void Hide(object? data)
    {
        base.Hide(data);
        TGT.Object.Active = false;
        TakeBubble()?.RestartDT();
    }

    public override void GetReward()
    {
        base.GetReward();
        Log.I("得到奖励");
    }

    protected override void RewadVideoCheckBackCallBack(RewardVideoCheckBack reward)
    {
        TakeBubble()?.OnCompleteCallBack();
        base.RewadVideoCheckBackCallBack(reward);
    }

    protected override void Grant()
    {
        UIManager.Inst.GetViwePrefab<GameView>(GameViewExtend.PATH)?.time += SecondsGained;
        Global.userData.cUserData.gSkipWindow = TGT.IsOn ? 1 : 0;
        _offer.action?.Invoke();
    }

    private MoveTarget? TakeBubble()
    {
        var bubble = moveTarget;
        moveTarget = null;
        return bubble.Exists() && bubble.Object.Active ? bubble : null;
    }

    /// <summary>What the dialog is opened with.</summary>
    /// <param name="type">What the video is for.</param>
    /// <param name="action">Runs after the reward.</param>
    /// <param name="clickInfo">The bubble that was tapped.</param>
    public record struct AddRed(sEventType type, Action? action, SceneObject? clickInfo);
}
