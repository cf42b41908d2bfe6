namespace MoxGame;

/// <summary>The per-frame hub, for code that runs every frame without being a component.</summary>
public sealed class ObservableMgr : ComponentSingleton<ObservableMgr>
{
    private GameUpdate? _gameUpdate;
    private long _startFrame;

    public delegate void GameUpdate();

    /// <summary>Puts the hub on the object, unless there is one already.</summary>
    public static void Init(SceneObject holder)
    {
        if (Inst is not { Object.ActiveInHierarchy: true })
        {
            holder.AddComponent<ObservableMgr>();
        }
    }

    /// <summary>Ignored before the hub exists.</summary>
    public static void RegisterRefreshUpdateFun(GameUpdate handler) => Inst?.RegisterUpdateFun(handler);

    public static void RemoveRefreshUpdateFun(GameUpdate handler) => Inst?.RemoveUpdateFun(handler);

    public void RegisterUpdateFun(GameUpdate handler) => _gameUpdate += handler;

    public void RemoveUpdateFun(GameUpdate handler) => _gameUpdate -= handler;

    /// <summary>Calls the handlers registered by now, in order. One that throws does not stop the rest.</summary>
    public void UpdateBase()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(_gameUpdate))
        {
            try
            {
                handler();
            }
            catch (Exception error)
            {
                Logger.Exception(error);
            }
        }
    }

    protected override void OnStart() => _startFrame = Time.FrameCount;

    protected override void OnFrame()
    {
        if (Time.FrameCount > _startFrame)
        {
            UpdateBase();
        }
    }
}
