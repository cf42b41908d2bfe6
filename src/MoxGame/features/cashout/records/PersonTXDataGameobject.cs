namespace MoxGame;

/// <summary>The objects of the records view that its controller works with; the item is the row template.</summary>
public sealed record PersonTXDataGameobject(
    SceneObject Loading,
    SceneObject NoData,
    SceneObject HasData,
    SceneObject Content,
    SceneObject Item,
    SceneObject Failed,
    SceneObject Total);
