namespace MoxGame;

/// <summary>A test button that replaces the full-screen ad's rules, so that every third click shows one.</summary>
public sealed class GameObjectTest : Component
{
    public Button? button;
    public int count;

    protected override void OnStart()
    {
        ADMgr.AddQuanPingADPlayRuleListener(PlayRule, ClearRule);
        button?.Clicked += static () =>
        {
            Log.I("按钮点击 *********  ");
            ADMgr.PlayADQuanpin(1, RewardUtil.RewardADData.RewardType);
        };
    }

    private bool PlayRule(object? step, object? rewardType)
    {
        Log.I(step);
        if (step is 1)
        {
            count++;
        }

        Log.I("++++ " + count);
        return count > 2;
    }

    private void ClearRule()
    {
        Log.I("Count清零 " + count);
        count = 0;
    }
}
