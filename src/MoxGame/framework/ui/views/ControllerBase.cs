/*
 * Passes a view's init, show, hide and update calls on to the marked components on and below its
 * object. Init collects those parts and hooks the buttons, so that each click runs the update
 * listeners and then refreshes the parts.
 */
namespace MoxGame;

/// <summary>The base of a class that is bound to a view's template beside the view itself.</summary>
public abstract class ControllerBase : Component, IController
{
    private readonly PartList _parts = new();
    private Action? _onUpdate;

    public UiUtil Util => field ??= UiUtil.Of(Object);

    public float HideDailyTime { get; set; }

    public int Times { get; set; }

    public int UpdateTimes => 0;

    public void AddUpdateListener(Action action) => _onUpdate += action;

    public void Reacquire()
    {
        // The search can return this controller too; as its own part it would call itself without
        // end.
        foreach (var part in Object.GetComponentsInChildren<Component>().Where(part => part != this))
        {
            _parts.Add(
                part as IControllerInit, part as IControllerShow, part as IControllerHide, part as IControllerUpdate);
        }

        _parts.Init();
    }

    public virtual void Init()
    {
        // Comes first so that parts and buttons created by InitChild are found by the searches
        // below.
        InitChild();
        Reacquire();
        foreach (var button in Object.GetComponentsInChildren<Button>())
        {
            button.Clicked += OnAnyClick;
        }
    }

    public virtual void BaseShow(object? data) => _parts.Show(data);

    public virtual void BaseHide(object? data) => _parts.Hide(data);

    public virtual void UpdateFun() => _parts.Update();

    protected abstract void InitChild();

    private void OnAnyClick()
    {
        _onUpdate?.Invoke();
        UpdateFun();
    }
}
