/*
 * Converts the player's TJHC amount from fen to yuan and draws it as a bar and a text. It redraws
 * on ShowTJHC and, once InitTJHC has registered it, whenever the user data is refreshed.
 */
using System.Globalization;

namespace MoxGame;

/// <summary>Draws the windfall (TianJiangHengCai) as progress towards a goal that it never reaches.</summary>
public sealed class TJHC_Util
{
    private const float Goal = CurrencyManager.WindfallGoal / Money.FenPerYuan;

    private Image? m_valueImg;
    private Text? m_valueTex;
    private bool isInit;

    public void InitTJHC(Image bar, Text value)
    {
        (m_valueImg, m_valueTex) = (bar, value);
        // A second call swaps the widgets but must not register the refresh callback again.
        if (!isInit)
        {
            isInit = true;
            GameManager.Inst.RegisterRefreshUserDataFun(RefreshDataFun);
        }
    }

    public void ShowTJHC()
    {
        RewardUtil.SendUserEventType(sEventType.CheckTJHC, Global.DevolopType != DevelopType.NoNet);
        RefreshData();
    }

    public void RefreshData()
    {
        var yuan = Global.userData.sUserData.TJHC.ToFloat() / Money.FenPerYuan;
        m_valueImg?.FillAmount = yuan / Goal;
        // This runs after the fill is set, because at the goal or beyond it replaces the fill with
        // 0.999 and the text with 199.90.
        ChangeValue(m_valueTex, yuan);
    }

    private void RefreshDataFun(object?[] args) => RefreshData();

    private void ChangeValue(Text? text, float yuan)
    {
        if (yuan >= Goal)
        {
            m_valueImg?.FillAmount = 0.999f;
            yuan = 199.9f;
        }

        text?.Value = yuan.ToString("F2", CultureInfo.InvariantCulture) + "元";
    }
}
