/*
 * Runs the tutorial from the first red envelope to the harvest of one crop. RegisterGuide hands
 * the steps to the GuideCenter; a step does what the tapped thing would have done, then moves the
 * guide button to the next target. The envelope request can leave this order: an amount of 0 goes
 * straight to SetPos, and a failed or unreadable reply returns to the welcome panel. The video's
 * reward and its skip reply both end in Harvest.
 */
namespace MoxGame;

/// <summary>The tutorial's first steps: a free red envelope, and one crop from seed to harvest.</summary>
public sealed class LandGuide : GuideSteps
{
    /// <summary>
    /// Built on first use, because I_mcenter is set by the object initializer, after the
    /// constructor has run.
    /// </summary>
    private GuideVideo Video => field ??= new GuideVideo(
        I_mcenter,
        GuideID.GUIDE_CLICK_GETREWARD,
        sEventType.FirstRewardVideo,
        VideoRewardCallBackType.Common,
        RewardVideoCheckBackFun,
        RequestSkipCallback);

    private static SingleLandMgr sl => GlobalData.Inst.singleLands[0];

    private static GetRewardView? getRewardView => Shown<GetRewardView>(GetRewardViewExtend.PATH);

    public override void RegisterGuide(GuideCenter center)
    {
        center.AddGuide(GuideID.GUIDE_Requst2000, AtOnce(InvokeFun));
        center.AddGuide(GuideID.GUIDE_CLICK_CLOSEGVIEW, AtOnce(Click2000RewardClose));
        center.AddGuide(GuideID.GUIDE_SetPos, AtOnce(SetPos));
        center.AddGuide(GuideID.GUIDE_CLICK_ANIMALHOME, AtOnce(ClickAnimalHome));
        center.AddGuide(GuideID.GUIDE_CLICK_Aceel, AtOnce(ClickAccel));
        center.AddGuide(GuideID.GUIDE_CLICK_ANIMAL, AtOnce(ShowClickPlant));
        // Registered without AtOnce, since it returns the video's own task, whose result DisGuide
        // awaits and passes on.
        center.AddGuide(GuideID.GUIDE_CLICK_GETREWARD, CollectAnimal);
    }

    private void InvokeFun()
    {
        Log.W(" Step 0");
        RewardUtil.SendUserEventType(sEventType.GameGuide, true);
        RequestWeb.RequestGameGuide2000(CallBackFun, out _, onFailure: StartOver);
    }

    // A frame later, since a request may fail before its step has returned and moved the index.
    private void StartOver() => After(0, () => Controller.ShowWelcome(GuideID.GUIDE_Requst2000));

    private void CallBackFun(HttpCallBackArgs args)
    {
        if (args.Json2T<RequestGameGuide2000Back>() is not { } envelope)
        {
            StartOver();
            return;
        }

        var serverdata = envelope.Red.ToInt();
        Log.E("新手教程返回值： " + serverdata);
        if (serverdata == 0)
        {
            Driver.m_GuideIndex = (int)GuideID.GUIDE_SetPos;
            Driver.GuideFun();
        }
        else
        {
            Log.I("获得2000免费红包，直接显示奖励");
            TOGetReward(envelope);
        }
    }

    private void TOGetReward(RequestGameGuide2000Back envelope)
    {
        DailyClose(1);
        RewardUtil.ShowReward(envelope, RewardType.First2000);
    }

    private void Click2000RewardClose()
    {
        Hide(RewardViewExtend.PATH);
        SetPos();
        // SetPos has just been run by hand, so the index is put on its step, and the move after
        // this step passes over it.
        Driver.m_GuideIndex = (int)GuideID.GUIDE_SetPos;
    }

    private void SetPos()
    {
        Log.I("第三步");
        // With true the spotlight gets the template's size, because SetTarget reads the width 1 of
        // Vector2.One that way.
        Controller.SetGuideBtnPos(Farm.foods_list_Btn.Object, true);
    }

    private void ClickAnimalHome()
    {
        Log.I("第四步");
        Farm.OpenFoodsListGuide();
        Controller.SetGuideBtnPos(sl.accelBtn.Transform);
    }

    private void ClickAccel()
    {
        sl.FinalGrowing();
        Controller.SetGuideBtnPos(sl.plantPic.Transform);
    }

    private void ShowClickPlant()
    {
        sl.Reward();
        After(1, ShowRewardBtnClickRedBag);
    }

    private void ShowRewardBtnClickRedBag()
    {
        // Without the view there are no buttons to hand over, and no offer is made.
        if (getRewardView is { } view)
        {
            Driver.Start(() => Video.Offer(view.adRewardBtn, view.giveUpBtn));
        }
    }

    private Task<bool> CollectAnimal(string guideMsg) => Video.Watch(guideMsg);

    private void RewardVideoCheckBackFun(RewardVideoCheckBack reward) => Harvest();

    private void RequestSkipCallback(HttpCallBackArgs args)
    {
        Harvest();
        // If the reply yields no object, an empty reward is shown instead.
        RewardUtil.ShowReward(args.Json2T<RewardSkipGGuide>() ?? new(), RewardType.FreeR_D);
    }

    private void Harvest()
    {
        DailyClose(2);
        getRewardView?.CollectAndClose();
    }
}
