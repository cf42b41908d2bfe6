namespace MoxGame.Engine;

/// <summary>A clip tied to the objects of one instance, with the pose in which they rest.</summary>
internal sealed class BoundClip(Clip clip, Transform root)
{
    private readonly (object Target, Channel? Channel)[] _targets =
        Array.ConvertAll(clip.Tracks, track => track.Find(root));

    private readonly (Vector4 Value, Sprite? Sprite)[] _rest = new (Vector4, Sprite?)[clip.Tracks.Length];

    public Clip Clip => clip;

    public void CaptureRestPose()
    {
        for (var i = 0; i < _targets.Length; i++)
        {
            var (target, channel) = _targets[i];
            _rest[i] = (channel?.Get(target) ?? default, (target as Image)?.Sprite);
        }
    }

    public void Rest() => Pose(0, weight: 0);

    /// <summary>Poses the objects as at a time of the clip; a weight below 1 blends towards the rest pose.</summary>
    public void Pose(float time, float weight = 1)
    {
        for (var i = 0; i < _targets.Length; i++)
        {
            var (track, (target, channel), rest) = (clip.Tracks[i], _targets[i], _rest[i]);
            if (channel is null)
            {
                ((Image)target).Sprite = weight > 0.5f ? track.SpriteAt(time) : rest.Sprite;
            }
            else
            {
                var value = track.ValueAt(time) + (track.IsRelative ? rest.Value : default);
                channel.Set(target, Vector4.Lerp(rest.Value, value, weight));
            }
        }
    }
}
