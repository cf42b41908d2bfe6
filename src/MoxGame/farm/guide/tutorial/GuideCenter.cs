using System.Collections;

namespace MoxGame;

/// <summary>Holds the tutorial's steps and tips, and runs one step at a time under a time-out.</summary>
public sealed class GuideCenter
{
    private const float TimeOutSeconds = 6;

    private readonly Dictionary<GuideID, GuideHandler> guideDic = [];
    private readonly Dictionary<int, string> desDic = [];
    private Routine? _timeOut;
    private float waitTime;

    public GuideCenter(GuideController controller)
    {
        Controller = controller;
        newGuide = new NewGuide { I_mcenter = this };
        IGuide[] groups = [new LandGuide { I_mcenter = this }, new CollectGuide { I_mcenter = this }, newGuide];
        Array.ForEach(groups, group => group.RegisterGuide(this));
    }

    public GuideController Controller { get; }

    public NewGuide newGuide { get; }

    /// <summary>The tutorial has asked for a video, which has been neither paid nor lost yet.</summary>
    public bool IsVideoPending { get; set; }

    public void AddGuide(GuideID guideID, GuideHandler guideHandler) => guideDic.Add(guideID, guideHandler);

    /// <summary>The first tip of an index holds.</summary>
    public void AddGuideMsg(int guideID, string guideMsg) => desDic.TryAdd(guideID, guideMsg);

    public string GetTipMsg(int id) => desDic.GetValueOrDefault(id, "");

    /// <summary>Runs a step. An index without one ends the tutorial, which could not go on from there.</summary>
    public async Task<bool> DisGuide(GuideID guideID, string msg)
    {
        if (!guideDic.TryGetValue(guideID, out var step))
        {
            DebugExtend.LogE(guideID, $"不存在此ID **** {guideID} **** 请实例化 IGuide, set I_mcenter, call RegisterGuide");
            UIManager.Inst.ShowView(GuideEndViewExtend.PATH);
            return false;
        }

        ResetCo();
        _timeOut = GameManager.Inst.StartRoutine(AwaitTime());
        var isDone = await step(msg);
        ResetCo();
        return isDone;
    }

    public void ResetCo()
    {
        _timeOut?.Stop();
        (_timeOut, waitTime) = (null, 0);
    }

    /// <summary>Whether the tutorial's own video has had its answer. Other replies do not count.</summary>
    public bool CheckAD() => !IsVideoPending;

    /// <summary>Whether a step that waits for its video may stop waiting.</summary>
    public bool CheckTimeOut() => CheckAD() || Controller.GuideTimeOut;

    private IEnumerator AwaitTime()
    {
        while (waitTime <= TimeOutSeconds)
        {
            yield return Wait.NextFrame;
            waitTime += Time.Delta;
        }

        Controller.GuideTimeOut = true;
    }
}
