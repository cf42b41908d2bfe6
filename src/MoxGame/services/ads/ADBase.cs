namespace MoxGame;

/// <summary>Base of the paced ad kinds: the server switches them on, and the game's rules say when they show.</summary>
public abstract class ADBase : ICustomParamsCallBack
{
    private Delegate? m_CustomPlayRule;
    private Delegate? m_CustomClearRule;
    private CustomParamsType m_CustomPlayType;
    private CustomParamsType m_CustomClearType;

    /// <summary>Whether interstitial and full-screen ads are on for this player.</summary>
    public static bool Open => Global.userData.sUserData.InterStatus.ToInt() == 1;

    /// <summary>Whether banners are on for this player. They never lie over a server pop-up.</summary>
    public static bool OpenBanner => !PopUpWin.IsShow && Global.userData.sUserData.BannerStatus.ToInt() == 1;

    public bool isInitListener { get; private set; }

    public void SetADPlayRuleListener(Delegate playRule, Delegate clearRule)
    {
        (m_CustomPlayType, m_CustomClearType) = (ParamsOfPlayRule(playRule), ParamsOfClearRule(clearRule));
        (m_CustomPlayRule, m_CustomClearRule) = (playRule, clearRule);
        AddRuleListenerSuccess();
    }

    public bool CheckPlayRule(object?[] objs) => Run(m_CustomPlayRule, m_CustomPlayType, objs) is true;

    /// <summary>Runs once, when the first rules are registered.</summary>
    public virtual void InitAD() { }

    /// <summary>The play check of a request; without rules it logs the complaint and refuses.</summary>
    protected bool MayPlay(object?[] objs, string noRulesComplaint)
    {
        if (!isInitListener)
        {
            Log.E(noRulesComplaint);
        }

        return CheckPlayRule(objs);
    }

    protected void RunClearRule(object?[] objs) => Run(m_CustomClearRule, m_CustomClearType, objs);

    private static object? Run(Delegate? rule, CustomParamsType count, object?[] objs) =>
        rule?.DynamicInvoke(objs[..(int)count]);

    private static CustomParamsType ParamsOfPlayRule(Delegate rule) => rule switch
    {
        Func<bool> => CustomParamsType.None,
        Func<object, bool> => CustomParamsType.T1,
        Func<object, object, bool> => CustomParamsType.T2,
        Func<object, object, object, bool> => CustomParamsType.T3,
        _ => throw new ArgumentException("A play rule takes up to three objects and returns a flag.", nameof(rule)),
    };

    private static CustomParamsType ParamsOfClearRule(Delegate rule) => rule switch
    {
        Action => CustomParamsType.None,
        Action<object> => CustomParamsType.T1,
        Action<object, object> => CustomParamsType.T2,
        Action<object, object, object> => CustomParamsType.T3,
        _ => throw new ArgumentException("A clear rule takes up to three objects and returns nothing.", nameof(rule)),
    };

    private void AddRuleListenerSuccess()
    {
        if (!isInitListener)
        {
            isInitListener = true;
            Log.I("AddRuleListenerSuccess ********* {0}", isInitListener);
            InitAD();
        }
    }
}
