namespace MoxGame;

/// <summary>A component that is told when its view is shown.</summary>
public interface IShow
{
    void BaseShow(object? data);
}

/// <summary>A component that is told when its view is hidden.</summary>
public interface IHide
{
    /// <summary>Seconds that the running close animation takes.</summary>
    float HideDailyTime { get; set; }

    void BaseHide(object? data);
}

// A view drives the components of its direct children that carry these markers.
public interface IViewInit : IInit;

public interface IViewShow : IShow;

public interface IViewHide : IHide;

public interface IViewUpdate : IUpdate;

/// <summary>A view, or a part of one, as the view manager and a parent view see it.</summary>
public interface IView : IViewInit, IViewShow, IViewHide, IViewUpdate
{
    Transform GetTrans();

    Button? GetCloseBtn();

    /// <summary>Whether it is still on screen only for its close animation.</summary>
    bool IsClosing { get; }

    /// <summary>Collects and initialises the parts again.</summary>
    void Reacquire();
}
