namespace MoxGame.UI;

/// <summary>The reward of the floating window (XFC), from which the player stays in the game or leaves it.</summary>
[BindPrefab(XFCRewardViewExtend.PATH)]
public sealed class XFCRewardView() : RewardItemsView("FX", redSoundDelay: 0.5f)
{
    private static readonly Vector2 EffectPosition = new(0, 261);

    public override void Show(object? data) => ShowReward(data is GameViewTool.DataSend_ShowRewardXFC sent
        ? RewardViewUtil.RewardData.From(sent.data, sent.rewardType)
        : default);

    public override void Hide(object? data)
    {
        base.Hide(data);
        rewardViewUtil.ExtraReward(dataSend);
    }

    public override async Task RefeshData()
    {
        await base.RefeshData();
        AudioManager.Inst.Play(GameAudio.Reward_Over);
    }

    public void Close()
    {
        UIManager.Inst.HideView(XFQViewExtend.PATH);
        UIManager.Inst.HideView(XFCRewardViewExtend.PATH);
    }

    public void ClosePauseGame()
    {
        Close();
        Game2AsBridge.BackToMain();
    }

    /// <summary>Plays an effect for an amount other than 0: <paramref name="path_D"/> among several items.</summary>
    public void InitFx(int rewardNum, ref ParticleEmitter? Fx, string path, string path_D, int num)
    {
        if (rewardNum != 0)
        {
            LoadFxObj(out Fx, num > 1 ? path_D : path);
        }
    }

    /// <summary>Plays a pooled effect over the panel for one second.</summary>
    public void LoadFxObj(out ParticleEmitter fxObj, string path)
    {
        var effect = PoolManager.Inst.GameObjectSpawn(path, bg);
        effect.Transform.AnchoredPosition = EffectPosition;
        fxObj = effect.Require<ParticleEmitter>();
        fxObj.Play();
        PoolManager.Inst.GameObjectDespawn(path, effect, 1);
    }

    protected override void InitChild()
    {
        base.InitChild();
        Util["Gamebtn"].AddButtonClick(Close);
        Util["OKbtn"].AddButtonClick(ClosePauseGame);
    }
}
