/*
 * Wraps one object of the phone's canvas: visibility is that object's active flag, with no copy
 * kept here, and paths start from it.
 */
namespace MoxGame.Phone;

/// <summary>Base of what the phone lays over the game.</summary>
internal abstract class Overlay(Transform root)
{
    public bool IsShown
    {
        get => root.Object.Active;
        protected set => root.Object.Active = value;
    }

    protected Transform Root => root;

    /// <summary>
    /// Adds a handler on each call, so a second call for the same path makes one tap run both.
    /// </summary>
    protected void OnTap(string path, Action action) => root.Require<Button>(path).Clicked += action;

    protected void SetText(string path, string value) => root.Require<Text>(path).Value = value;

    protected void SetActive(string path, bool active) => root.Require(path).Object.Active = active;

    protected void Hide() => IsShown = false;
}
