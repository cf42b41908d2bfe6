namespace MoxGame;

/// <summary>Extension methods for scene objects.</summary>
public static partial class ExpandMethod
{
    private static readonly List<string> LayerNames = ["Default", "UI"];

    public static void SetActiveOptimize(this SceneObject go, bool isActive)
    {
        if (go.Active != isActive)
        {
            go.Active = isActive;
        }
    }

    /// <summary>Puts the object and its descendants into the layer, unless it is there already.</summary>
    public static void SetLayer(this SceneObject obj, string layer)
    {
        var number = NameToLayer(layer);
        if (obj.Layer != number)
        {
            obj.SetLayer(number);
        }
    }

    public static void SetLayer(this SceneObject obj, int layer)
    {
        foreach (var each in obj.Transform.SelfAndDescendants(includeInactive: true))
        {
            each.Object.Layer = layer;
        }
    }

    /// <summary>The number of a layer; a name gets the next free number on its first use.</summary>
    public static int NameToLayer(string name)
    {
        if (!LayerNames.Contains(name))
        {
            LayerNames.Add(name);
        }

        return LayerNames.IndexOf(name);
    }

    /// <summary>Sets the scale; with <paramref name="recursion"/>, that of every descendant too.</summary>
    public static void SetScale(this Transform tr, Vector2 scale, bool recursion = false)
    {
        foreach (var each in recursion ? tr.SelfAndDescendants(includeInactive: true) : [tr])
        {
            each.Scale = scale;
        }
    }

    public static void CustomCrossFade(this Animator anim, string animName, float time) =>
        anim.CrossFade(animName, time);

    public static float GetCrossFadeProgress(this Animator anim) => anim.FadeProgress;

    public static void RecursionPlay(this SceneObject go) => go.ForEachEmitter(emitter => emitter.Play());

    public static void RecursionStop(this SceneObject go) => go.ForEachEmitter(emitter => emitter.Stop());

    public static void RecursionPause(this SceneObject go) => go.ForEachEmitter(emitter => emitter.Pause());

    private static void ForEachEmitter(this SceneObject go, Action<ParticleEmitter> action) =>
        Array.ForEach(go.GetComponentsInChildren<ParticleEmitter>(includeInactive: true), action);
}
