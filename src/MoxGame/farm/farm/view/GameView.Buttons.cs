/*
 * Binds the buttons of the farm screen to their actions, most of which open another view through
 * Open. InitBtn does the wiring, and BindFeature also decides there whether an optional button is
 * visible. Planting goes through TryPlant, which finds a free plot and taps it as the player
 * would, so the plot's own rules in SelfClick apply. Where an action is not possible, the handler
 * shows a tip or offers another view instead.
 */
namespace MoxGame.UI;

// The buttons around the field, and what each one opens.
public sealed partial class GameView
{
    private const int WalkthroughExp = 100;

    /// <summary>The seed button.</summary>
    public Button foods_list_Btn => field ??= Child<Button>("LittleBG/FoodsList");

    /// <summary>Opens the withdrawal page.</summary>
    public Button redBtn => field ??= Child<Button>("userData/red/redBtn");

    /// <summary>Opens the windfall goal.</summary>
    public Button tjhcBtn => field ??= Child<Button>("tjhcBtn");

    /// <summary>
    /// Depends on the same player flag as tjhcBtn, so the two appear or stay hidden together.
    /// </summary>
    public Button chipBtn => field ??= Child<Button>("ChipBtn");

    /// <summary>Opens the piggy bank.</summary>
    public Button potBtn => field ??= Child<Button>("potBtn");

    public Button turnTableBtn => field ??= Child<Button>("TurnTableBtn");

    public Button taskBtn => field ??= Child<Button>("LittleBG/taskBtn");

    /// <summary>The hive.</summary>
    public Button ResBtn => field ??= Child<Button>("Researcher/ResBtn");

    /// <summary>Plants the first free plot, or offers seeds when there are none.</summary>
    public void OpenFoodsList()
    {
        // Checked before looking for a plot, so a player without seeds gets the seed offer even
        // when the field is full.
        if (GlobalData.Inst.plantCount <= 0)
        {
            Open(AddPlantCountViewExtend.PATH);
            return;
        }

        Log.E("开始自动种植");
        if (!TryPlant(isGuide: false))
        {
            UIManager.Inst.ShowTip(TipMsg.Land_Full);
        }
    }

    /// <summary>
    /// Skips the seed check and the full-field tip: with no free plot, nothing happens. The planted
    /// seed does not grow by itself, because SelfClick(true) starts no tween.
    /// </summary>
    public void OpenFoodsListGuide() => TryPlant(isGuide: true);

    /// <summary>Where the lucky wheel's button is; far off the screen when no spin is left.</summary>
    public Vector2 GetBtnTrans() =>
        Player.LuckyWheelCount.ToInt() > 0 ? turnTableBtn.Transform.Position : new Vector2(9999999);

    private static void Open(string view, object? data = null) => UIManager.Inst.ShowView(view, data);

    /// <summary>
    /// Returns false only when there is no free plot; true means that the plot was tapped.
    /// </summary>
    private static bool TryPlant(bool isGuide)
    {
        // A negative result means none is free; any other is a position in singleLands.
        var free = GlobalData.Inst.WitchNotPlant();
        if (free < 0)
        {
            return false;
        }

        GlobalData.Inst.singleLands[free].SelfClick(isGuide);
        CurrencyManager.Inst.RefreshData();
        return true;
    }

    private static void BindFeature(Button button, object? flag, string view)
    {
        // Only a flag that reads as 1 shows the button. It is read once, during the binding, so a
        // flag that changes later does not move the button until this runs again.
        button.Object.Active = flag.ToInt() == 1;
        button.ButtonAction(() => Open(view), UIAduio.OpenBtn);
    }

    private static void Back() => Open(MainViewExtend.PATH);

    private static void AddExp() => CurrencyManager.Inst.ChangeCurr(CurrType.Exp, WalkthroughExp, refreshData: true);

    private static void OfferCoins()
    {
        RequestWeb.RequestFailReward();
        Open(AddDiamondViewExtend.PATH);
    }

    /// <summary>
    /// Asks CheckPlant first, so the acceleration view does not open over a field with nothing to
    /// speed up.
    /// </summary>
    public static void OfferAcceleration()
    {
        if (GlobalData.Inst.CheckPlant())
        {
            Open(AccelGrowViewExtend.PATH);
        }
        else
        {
            UIManager.Inst.ShowTip(TipMsg.NOT_Has_Growing);
        }
    }

    private static void OpenTurnTable()
    {
        Log.E("打开转盘");
        Open(TurnTableViewExtend.PATH);
    }

    /// <summary>
    /// Picture and nickname are fetched at each tap, so the page gets what WXLogin returns then and
    /// not what it had at binding.
    /// </summary>
    private static void OpenUserCentre() => Open(
        UserInfoViewExtend.PATH, new DataSend_UserInfoView(WXLogin.Inst.GetHeadImg(), WXLogin.Inst.GetWxNickName()));

    /// <summary>
    /// Three outcomes: a nonzero cShareOpen opens the invite rewards with the player's share count;
    /// with 0, the share image panel opens if isReady is set; otherwise a tip appears and
    /// StartInitErWeiMa is called. That last tap opens nothing, so the player has to tap again.
    /// </summary>
    private static void InviteFun()
    {
        if (Global.gameConfig.cShareOpen.ToInt() != 0)
        {
            Open(InviteRewardViewExtend.PATH, Player.ShareUserCount);
        }
        else if (!Global.isReady)
        {
            UIManager.Inst.ShowTip(TipMsg.shareNotReady);
            HttpManager.Inst.StartInitErWeiMa();
        }
        else
        {
            Open(ShareImgPanelViewExtend.PATH, new UserInfoView.DataSend_ShareImgPanelView(
                WXLogin.Inst.GetHeadImg(), WXLogin.Inst.GetEWMImg(), WXLoginInfoBD.NickName));
        }
    }

    private void InitBtn()
    {
        const UIAduio open = UIAduio.OpenBtn;

        Transform.ButtonAction("BackBtn", Back);
        Transform.ButtonAction("Gonglue", AddExp);
        // This button and the next are bound with a null action, so a tap on them opens no view
        // from here.
        Transform.ButtonAction("AddRedCoinBtn", null);
        Transform.ButtonAction("ForBtnAni", null);
        Transform.ButtonAction("SecretBtn", static () => Open(SecretPlantViewExtend.PATH));

        foods_list_Btn.ButtonAction(OpenFoodsList, open);
        redBtn.ButtonAction(static () => Open(TiXIanViewExtend.PATH), open);
        taskBtn.ButtonAction(static () => Open(DailyTaskViewExtend.PATH), open);
        turnTableBtn.ButtonAction(OpenTurnTable, open);
        Transform.ButtonAction("userData/exp", OpenUserCentre, open);
        Transform.ButtonAction("userData/DiamondBtn/AddDiaBtn", OfferCoins, open);
        Transform.ButtonAction("LittleBG/InviteBtn", InviteFun, open);
        Transform.ButtonAction("BuildBtn", static () => Open(BuildViewExtend.PATH), open);
        Transform.ButtonAction("AccelBtn", OfferAcceleration, open);

        // The flags come from Player, so its data must be loaded before InitBtn runs, or these
        // three are set from old values.
        BindFeature(tjhcBtn, Player.checkJbpTjhcShowUser, TJHCViewExtend.PATH);
        BindFeature(chipBtn, Player.checkJbpTjhcShowUser, ChipViewExtend.PATH);
        BindFeature(potBtn, Player.checkPotShowUser, PiggyBankViewExtend.PATH);

        ResBtn.ButtonAction(CollectHoney, open, isScale: false);
        // The butterfly itself is the button, and leads to the catching game. Like the hive and
        // the guide buttons around it, it passes isScale as false.
        Transform.ButtonAction("ButterFly/Button", static () => Open(CrabViewExtend.PATH), open, isScale: false);
        Transform.ButtonAction("ForBtnAni/GuidePersonBtn", ToggleGuideTask, open, isScale: false);
        Transform.ButtonAction(GuideTaskPanel, CompleteMissionOrGoesToTask, open, isScale: false);
    }
}
