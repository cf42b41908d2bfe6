/*
 * Builds the list that LifeCycleManager.Init hands to the life cycles, starting from an empty one
 * on each call.
 */
namespace MoxGame;

/// <summary>The start list: the managers that the launch creates, in order.</summary>
public sealed class LifeCycleAddConfig : IInit
{
    public List<object> Objects { get; private set; } = [];

    public void Init()
    {
        Objects = [];
        Add();
    }

    private void Add()
    {
        // The order matters: members that implement IInit are initialised in the order in which
        // they are added here.
        Objects.Add(WXLogin.Inst);
        Objects.Add(HttpManager.Inst);
        Objects.Add(PoolManager.Inst);
        Objects.Add(UILayerMgr.Inst);
        Objects.Add(new InitCustomAttributes());
        Objects.Add(AudioManager.Inst);
        Objects.Add(GameManager.Inst);
        if (Global.ShowFPS)
        {
            Objects.Add(EFPS.Inst);
        }
    }
}
