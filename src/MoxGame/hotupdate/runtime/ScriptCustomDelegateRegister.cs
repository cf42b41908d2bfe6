namespace MoxGame.Peltrix;

/// <summary>The place for the game's own delegate registrations; it has none.</summary>
public static class ScriptCustomDelegateRegister
{
    public static void InitDelegates(ScriptDomain domain)
    {
        Log.CI(Log.COLOR_RED, "自定义委托实现 绑定添加 ***********************  ");
        domain.Registrations.Add("custom delegates");
    }
}
