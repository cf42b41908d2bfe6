/*
 * Drives one option from display to payment. InitData binds the button to an option, builds its
 * request address and works out how many withdrawals are left. A tap goes through CollectFunction,
 * which checks balance and count, to CollectFunctionGT, which sends the request; CallBackFun then
 * reads the verdict, books a payment and redraws the label through SetBtn. The id, amount and
 * count set by InitData are shared by all these steps, so it has to run first.
 */
namespace MoxGame;

/// <summary>The button of one withdrawal option: checks a tap, sends it and shows the verdict.</summary>
public sealed class TiXianBtnItem : ViewBase
{
    /// <summary>
    /// Kept after InitData because SetBtn asks it again whether the option is under review.
    /// </summary>
    private TixianManager? m_TIXianMgr;
    private CollectMoneyData? m_CollectMoneyData;
    private string id = "";
    private string url = "";

    /// <summary>The option's cost in reds.</summary>
    private int amount;

    /// <summary>Withdrawals left today.</summary>
    private int m_TXCount;

    private bool HasInit;

    private UiUtilData moneyTex => Util["money"];

    private UiUtilData indexTex => Util["index"];

    private UiUtilData countTex => Util["JiaoBiao/count"];

    private UiUtilData tipImg => Util["JiaoBiao"];

    private Button rewardBtn => Object.Require<Button>();

    /// <summary>Shows the option at the index; without one the button stays hidden.</summary>
    public new void InitData(TixianManager manager, int index)
    {
        m_TIXianMgr = manager;
        if (manager.m_tIXianItemMgr.GetItemData(index) is not { } option)
        {
            return;
        }

        (m_CollectMoneyData, id, amount) = (option, option.id, option.CostInReds);
        // Needs the id assigned just above, which becomes part of the address.
        InitU();
        indexTex.SetText(index);
        // With a txCount of 3 and one withdrawal today, 2 are left.
        SetCount(option.txCount.ToInt() - manager.GetOlreadyTXData(id));
        InitBtn();
        // An active button counts as taken: TiXianItems.GetTiXianItem hands out inactive ones
        // first.
        Object.Show();
        SetBtn(needCheck: false);
    }

    public void CollectFunction()
    {
        // The balance is tested first, so an option both too dear and used up reports the missing
        // money. A balance equal to the amount passes.
        if (CurrencyManager.Inst.Red < amount)
        {
            UIManager.Inst.ShowTip(TipMsg.Not_Money);
        }
        else if (m_TXCount <= 0)
        {
            UIManager.Inst.ShowTip(TipMsg.Not_CollectMoney, TipMsg.ShowTime, InYuan(withUnit: false));
        }
        else
        {
            Log.I($" 提现成功：ID   {id}  金额： {m_CollectMoneyData?.amount}");
            CollectFunctionGT();
            // Blocks a second tap while the reply is pending.
            rewardBtn.Interactable = false;
        }
    }

    /// <summary>Sends the request without any check, as the tutorial does.</summary>
    public void CollectFunctionGT()
    {
        if (Global.DevolopType == DevelopType.NoNet)
        {
            CallBackFun(null);
        }
        else
        {
            HttpManager.Inst.GetServerData<WithDrawal>(url, CallBackFun);
        }
    }

    public void CallBackFun(HttpCallBackArgs? args)
    {
        if (args is null)
        {
            UIManager.Inst.ShowTip("提现失败");
            return;
        }

        if (args.HasError || args.ErrorJson)
        {
            return;
        }

        Log.E("提现回调 ---- " + args.Value);
        var verdict = args.Json2TFirst<WithDrawal>();
        if (verdict?.msg.ToSelfString() is { Length: > 0 } message)
        {
            UIManager.Inst.ShowTip(message);
        }

        // Only text that parses as true counts as paid; a missing value or "1" does not.
        var isPaid = bool.TryParse(verdict?.success.ToSelfString(), out var success) && success;
        if (isPaid)
        {
            BookPayment();
        }

        // Comes after BookPayment so that the label follows the lowered count: paying with 1 left
        // gives 0 and 无法提现, unless the option is under review.
        SetBtn(needCheck: !isPaid);
    }

    public void SetBtn(bool needCheck)
    {
        if (needCheck || m_TIXianMgr?.CheckShenHeID(id) == true)
        {
            moneyTex.SetText("审核中....");
            rewardBtn.Interactable = false;
        }
        else if (m_TXCount <= 0)
        {
            // Interactable stays as it was; if still enabled, a tap reaches CollectFunction, which
            // refuses it.
            moneyTex.SetText("无法提现");
        }
        else
        {
            moneyTex.SetText(InYuan(withUnit: true));
            rewardBtn.Interactable = true;
        }
    }

    /// <summary>Hides the corner badge of an option above one yuan.</summary>
    public void SetAct()
    {
        if (InYuan(withUnit: false).ToFloat() > 1)
        {
            tipImg.Go.Hide();
        }
    }

    private void InitBtn()
    {
        // InitData can run again on a reused button, and the tap handler is to be bound once.
        if (!HasInit)
        {
            HasInit = true;
            rewardBtn.ButtonAction(CollectFunction);
        }
    }

    private void InitU() =>
        url = $"{SAccount.withDrawal}{ServerDataParameters.GetUserID_Normally()}&WithDrawalType=1&WithDrawalID={id}";

    /// <summary>
    /// Lowers the local balance and count straight away, without waiting for another state reply.
    /// </summary>
    private void BookPayment()
    {
        if (Global.userData.sUserData.checkFloatWindowShow.ToInt() == 1)
        {
            Game2AsBridge.RequestPermission();
        }

        CurrencyManager.Inst.ChangeCurr(CurrType.Red, -amount, refreshData: true);
        PersonalRecordingUtil.Outdate();
        SetCount(m_TXCount - 1);
    }

    private void SetCount(int count)
    {
        m_TXCount = count;
        countTex.SetText($"{count}次");
    }

    private string InYuan(bool withUnit) => amount.ToMoney(withUnit, Money.RedsPerYuan);
}
