namespace MoxGame;

// A controller drives the components below it that carry these markers.
public interface IControllerInit : IInit;

public interface IControllerShow : IShow;

public interface IControllerHide : IHide;

public interface IControllerUpdate : IUpdate;

/// <summary>A component that shares a view's object and refreshes it after every click.</summary>
public interface IController : IControllerInit, IControllerShow, IControllerHide, IControllerUpdate
{
    void AddUpdateListener(Action action);

    /// <summary>Collects and initialises the parts again.</summary>
    void Reacquire();
}
