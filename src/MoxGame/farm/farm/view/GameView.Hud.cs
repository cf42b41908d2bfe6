/*
 * Copies the player's figures from global state into the top bar and hands out plots for levels
 * reached. InitChild calls RefreshData once and then registers it with GameManager for later
 * changes. Each refresh ends with the milestone check, which relies on the level having been
 * brought up to date by GetExp earlier in the same call. Claims are kept in the player's data, so
 * they outlast this view.
 */
namespace MoxGame.UI;

// The player's name, level and balances, and the plots that levels bring.
public sealed partial class GameView
{
    /// <summary>
    /// This and the next five transforms are handed to UIAniTools once, in InitChild.
    /// </summary>
    private Transform redPos => Util["userData/red/redPos"].RectTrans;

    private Transform diamondPos => Util["userData/DiamondBtn/diamondPos"].RectTrans;

    private Transform expPos => Util["userData/exp/icon/expPos"].RectTrans;

    private Transform chipPos => chipBtn.Transform;

    private Transform tjhcPos => tjhcBtn.Transform;

    private Transform potPos => potBtn.Transform;

    private Image levelSlider => field ??= Util["userData/exp/levelSlider/value"].Go.Require<Image>();

    /// <summary>The marker that rides on the level bar.</summary>
    private Transform miniState => field ??= Util["userData/exp/levelSlider/Image"].RectTrans;

    /// <summary>
    /// The argument is unused, so null will do; every figure is read afresh from global state.
    /// </summary>
    public void RefreshData(object?[]? data)
    {
        Util["userData/exp/expTex"].SetText(Player.Exp.ToSelfString());
        Util["userData/DiamondBtn/diamondTex"].SetText(Player.Diamond.ToSelfString());
        Util["userData/red/redTex"].SetText(Player.Red.ToSelfString());

        // This also raises the level, so it comes before anything that reads it.
        levelSlider.FillAmount = GameManager.Inst.levelMgr.GetExp();
        // An earlier slide may still be running and would pull the marker towards its old place.
        miniState.KillTweens();
        // The fill is a share of the bar's width: 0.25 on a bar 200 wide puts the marker at 50.
        miniState.TweenLocalX(levelSlider.FillAmount * levelSlider.Transform.Size.X, 0.1f);

        Util["userData/exp/level"].SetText(Global.userData.level);
        Util["LittleBG/FoodsList/Point/Count"].SetText(GlobalData.Inst.plantCount);
        Util["potBtn/CQG_Valie_Diban/CQG_Value_Text"].SetText(Player.PotRed.ToInt() + Player.TxPotRed.ToInt());
        ShowFoodTips();
    }

    /// <summary>Gives a plot for each milestone that the player has reached or passed, once.</summary>
    private static void ShowFoodTips()
    {
        var progress = Global.userData.cUserData;
        // The single | evaluates every call, where || would stop at the first new claim. At level
        // 12 with nothing claimed, both 5 and 10 are granted here, followed by one save.
        var anyNew = ClaimMilestone(5, ref progress.Level_5)
            | ClaimMilestone(10, ref progress.Level_10)
            | ClaimMilestone(15, ref progress.Level_15)
            | ClaimMilestone(20, ref progress.Level_20)
            | ClaimMilestone(25, ref progress.Level_25)
            | ClaimMilestone(30, ref progress.Level_30);
        if (anyNew)
        {
            DataSaveUtil.SaveLocalGameData();
        }
    }

    private static bool ClaimMilestone(int milestone, ref int claimed)
    {
        // Zero means unclaimed. The caller passes the saved field by reference, so setting it
        // below changes the player's data directly.
        if (claimed != 0 || Global.userData.level < milestone)
        {
            return false;
        }

        // Marked even when no locked plot is left, so the milestone is used up and the caller
        // still saves.
        claimed = 1;
        var farm = GlobalData.Inst;
        // Guards the index below, which is used only while a locked plot remains.
        if (farm.haveLockedLand())
        {
            farm.singleLands[farm.nextUnlockIndex].UnlockLand();
            UIManager.Inst.ShowTip(TipMsg.Congratulations_Level, TipMsg.ShowTime, milestone);
        }

        return true;
    }

    private void InitComponent()
    {
        Util["userData/exp/name"].SetText(WXLoginInfoBD.NickName);
        Util["userData/exp/HeadImage/Image/Head"].Go.Require<RawImage>().Texture = WXLogin.Inst.GetHeadImg();
    }
}
