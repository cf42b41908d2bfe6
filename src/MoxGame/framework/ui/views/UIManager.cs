namespace MoxGame;

/// <summary>Opens and hides views by template path. A view is made on its first show and kept for the run.</summary>
public sealed partial class UIManager : NormalSingleton<UIManager>
{
    // A layer records one path, unless hiding the replaced view opened yet another view on that layer.
    private readonly List<string>[] _stacks =
        [.. Enumerable.Range(0, (int)UILayer.COUNT).Select(_ => new List<string>())];

    private readonly Dictionary<string, SceneObject> _roots = [];
    private readonly Dictionary<string, IView> _views = [];
    private Canvas? _canvas;

    /// <summary>While off, no view opens or closes through the manager.</summary>
    public bool Ison { get; set; } = true;

    /// <summary>Every view that has been shown so far, by path.</summary>
    public Dictionary<string, IView> views => _views;

    public Canvas Canvas =>
        FindCanvas() ?? throw new InvalidOperationException($"\"{Paths.UICanvas}\" gives no canvas.");

    public SceneObject? StartNoNetImg
    {
        get
        {
            if ((field ??= Canvas.Transform.Find("StartNoNetImg")?.Object) is null)
            {
                Log.E("场景中没有startNoNetImg");
            }

            return field;
        }
    }

    /// <summary>Shows the view in place of the one on its layer. Nothing when refused or already open.</summary>
    public SceneObject? ShowView(string path, object? data = null)
    {
        if (!Ison || (IsShow(path) && !_views[path].IsClosing) || StackOf(path) is not { } stack)
        {
            return null;
        }

        if (stack is [.., var replaced])
        {
            Hide(replaced, null);
            stack.Remove(replaced);
        }

        if ((_roots.GetValueOrDefault(path) ?? InitView(path)) is not { } root)
        {
            return null;
        }

        root.Transform.BringToFront();
        try
        {
            foreach (var part in root.GetComponents<IShow>())
            {
                part.BaseShow(data);
            }
        }
        finally
        {
            // A view whose show hook threw is on screen all the same, and must be possible to close.
            Record(path, root, stack);
        }

        return root;
    }

    public void HideView(string path, object? data = null)
    {
        if (Ison && StackOf(path)?.Remove(path) == true)
        {
            Hide(path, data);
        }
    }

    public bool IsShow(string path) => _views.TryGetValue(path, out var view) && view.GetTrans().Object.Active;

    public bool HasOpening(string path) => IsShow(path);

    /// <summary>Whether no view is open on the layer.</summary>
    public bool IsFree(UILayer layer) => _stacks[(int)layer].Count == 0;

    public bool HasView(string path) => _views.ContainsKey(path);

    /// <summary>The root of a view that has been opened before, shown or hidden.</summary>
    public Transform? GetViwePrefab(string path)
    {
        if (_views.TryGetValue(path, out var view))
        {
            return view.GetTrans();
        }

        Log.E("当前预制为在uimanager管理当中,path:" + path);
        return null;
    }

    public T? GetViwePrefab<T>(string path) where T : class => GetViwePrefab(path)?.GetComponent<T>();

    public UILayer GetLayer(string path) => UILayerMgr.Inst.GetLayer(path);

    /// <summary>Has the object's controller refresh the object's other components.</summary>
    public void AddUpdateListener(SceneObject view)
    {
        if (view.GetComponent<IController>() is not { } controller)
        {
            Log.E("当前物体没有IController组件，物体名称:" + view.Name);
            return;
        }

        foreach (var part in view.GetComponents<IUpdate>())
        {
            controller.AddUpdateListener(part.UpdateFun);
        }
    }

    internal Canvas? FindCanvas()
    {
        if (_canvas is null && LoadManager.Inst.LoadPrefabAndInstantiate(Paths.UICanvas, null) is { } root)
        {
            root.KeepAcrossScenes();
            _canvas = root.GetComponent<Canvas>();
        }

        return _canvas;
    }

    private List<string>? StackOf(string path) => _stacks.ElementAtOrDefault((int)GetLayer(path));

    private SceneObject? InitView(string path)
    {
        if (LoadManager.Inst.LoadPrefabAndInstantiate(path, Canvas.Transform) is not { } root)
        {
            Log.E("未找到对应路径：" + path);
            return null;
        }

        _roots[path] = root;
        root.Transform.Scale = Vector2.One;
        UILayerMgr.Inst.SetParent(path, root.Transform);
        foreach (var type in BindUtil.GetType(path) ?? [])
        {
            root.AddComponent(type);
        }

        foreach (var part in root.GetComponents<IInit>())
        {
            part.Init();
        }

        return root;
    }

    private void Record(string path, SceneObject root, List<string> stack)
    {
        if (!stack.Contains(path))
        {
            stack.Add(path);
        }

        if (root.GetComponent<IView>() is { } view)
        {
            _views[path] = view;
        }
    }

    private void Hide(string path, object? data)
    {
        foreach (var part in _roots[path].GetComponents<IHide>())
        {
            part.BaseHide(data);
        }
    }
}
