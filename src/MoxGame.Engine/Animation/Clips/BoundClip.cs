namespace MoxGame.Engine;

/// <summary>A clip tied to the objects of one instance, with the pose in which they rest.</summary>
internal sealed class BoundClip(Clip clip, Transform root)
{
    private readonly (object Target, Channel? Channel)[] _targets =
        Array.ConvertAll(clip.Tracks, track => track.Find(root));

    private (Vector4 Value, Sprite? Sprite)[] _rest = new (Vector4, Sprite?)[clip.Tracks.Length];

    public Clip Clip => clip;

    public void CaptureRestPose() => _rest = Capture();

    /// <summary>How the clip's objects stand now.</summary>
    public (Vector4 Value, Sprite? Sprite)[] Capture() =>
        Array.ConvertAll(_targets, each => (each.Channel?.Get(each.Target) ?? default, (each.Target as Image)?.Sprite));

    public void Rest() => Pose(0, weight: 0);

    /// <summary>Poses the objects as at a time of the clip; a weight below 1 blends towards the rest pose.</summary>
    public void Pose(float time, float weight = 1) => Pose(time, weight, _rest);

    /// <summary>The same, blending towards a captured pose.</summary>
    public void Pose(float time, float weight, (Vector4 Value, Sprite? Sprite)[] from)
    {
        for (var i = 0; i < _targets.Length; i++)
        {
            var (track, (target, channel), rest) = (clip.Tracks[i], _targets[i], _rest[i]);
            if (channel is null)
            {
                ((Image)target).Sprite = weight > 0.5f ? track.SpriteAt(time) : from[i].Sprite;
            }
            else
            {
                var value = track.ValueAt(time) + (track.IsRelative ? rest.Value : default);
                channel.Set(target, Vector4.Lerp(from[i].Value, value, weight));
            }
        }
    }
}
