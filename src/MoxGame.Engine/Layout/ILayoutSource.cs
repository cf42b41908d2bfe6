namespace MoxGame.Engine;

/// <summary>A component that knows how large its object would like to be. A negative size means no opinion.</summary>
public interface ILayoutSource
{
    float PreferredWidth { get; }

    /// <summary>The height needed at the object's present width.</summary>
    float PreferredHeight { get; }
}
