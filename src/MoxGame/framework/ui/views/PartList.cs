/*
 * Fans a life-cycle call out to the parts registered for it, in the order they were added. One
 * component may sit in several of the four lists, one for each role it can play, and a role it
 * lacks is passed as null and skipped.
 */
namespace MoxGame.UI;

/// <summary>The components to which a view or a controller passes on its own life-cycle calls.</summary>
internal sealed class PartList
{
    private readonly List<IInit> _inits = [];
    private readonly List<IShow> _shows = [];
    private readonly List<IHide> _hides = [];
    private readonly List<IUpdate> _updates = [];

    public void Add(IInit? init, IShow? show, IHide? hide, IUpdate? update)
    {
        AddOnce(_inits, init);
        AddOnce(_shows, show);
        AddOnce(_hides, hide);
        AddOnce(_updates, update);
    }

    public void Init() => _inits.ForEach(part => part.Init());

    public void Show(object? data) => _shows.ForEach(part => part.BaseShow(data));

    public void Hide(object? data) => _hides.ForEach(part => part.BaseHide(data));

    public void Update() => _updates.ForEach(part => part.UpdateFun());

    /// <summary>
    /// Registering the same part again changes nothing, so a repeated scan of the same children
    /// does not make a part run twice in one pass.
    /// </summary>
    private static void AddOnce<T>(List<T> parts, T? part) where T : class
    {
        if (part is not null && !parts.Contains(part))
        {
            parts.Add(part);
        }
    }
}
