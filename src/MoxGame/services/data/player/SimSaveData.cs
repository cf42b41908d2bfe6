namespace MoxGame;

/// <summary>The balances of the no-network build, which has no server to keep them.</summary>
public static class SimSaveData
{
    public static int Red
    {
        get => KeyValueStore.GetInt("simRed");
        set => KeyValueStore.SetInt("simRed", value);
    }

    public static int Exp
    {
        get => KeyValueStore.GetInt("simExp");
        set => KeyValueStore.SetInt("simExp", value);
    }

    public static int Diamond
    {
        get => KeyValueStore.GetInt("simDiamond");
        set => KeyValueStore.SetInt("simDiamond", value);
    }

    public static float TJHC
    {
        get => KeyValueStore.GetFloat("simTJHC");
        set => KeyValueStore.SetFloat("simTJHC", value);
    }

    /// <summary>Gives a simulated record the kept balances. Until coins are kept, its own stand.</summary>
    public static void Restore(UserInfoSheet record)
    {
        (record.Red, record.Exp, record.TJHC) = (Red, Exp, TJHC);
        record.Diamond = KeyValueStore.GetInt("simDiamond", record.Diamond.ToInt());
    }
}
