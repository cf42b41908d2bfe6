using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>
/// Plays the keyframed clips written inside its element on its object and those below. Pausing or disabling it leaves
/// them as they are.
/// </summary>
public sealed class Animator : Component, ITemplateContent
{
    private BoundClip[] _clips = [];
    private BoundClip? _current;
    private bool _knowsRestPose;
    private float _time;

    /// <summary>Starts the first clip from its beginning whenever the animator is enabled.</summary>
    public bool AutoPlay { get; set; } = true;

    /// <summary>Clip seconds per game second.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>Goes on with a paused clip; otherwise starts the last one played, or the first.</summary>
    public void Play()
    {
        if (_current is { Clip: var clip } && (clip.Loops || _time < clip.Duration))
        {
            IsPlaying = true;
        }
        else if (_clips.Length > 0)
        {
            Play((_current ?? _clips[0]).Clip.Name);
        }
    }

    /// <summary>Plays a clip from its beginning.</summary>
    public void Play(string clipName)
    {
        var clip = Find(clipName);
        Stop();
        (_current, IsPlaying) = (clip, true);
        clip.Pose(0);
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Ends the clip and puts its objects back as they were before any played.</summary>
    public void Stop()
    {
        _current?.Rest();
        (_current, _time, IsPlaying) = (null, 0, false);
    }

    void ITemplateContent.ReadContent(XElement element, TemplateValues values) =>
        _clips = Array.ConvertAll(Clip.ReadAll(element, values), clip => new BoundClip(clip, Transform));

    internal BoundClip Find(string clipName)
    {
        // The template is still being applied when the clips are read, so the rest pose waits for the first use.
        if (!_knowsRestPose)
        {
            _knowsRestPose = true;
            Array.ForEach(_clips, static clip => clip.CaptureRestPose());
        }

        foreach (var clip in _clips)
        {
            if (clip.Clip.Name == clipName)
            {
                return clip;
            }
        }

        throw new ArgumentException($"\"{Object.Path}\" has no clip \"{clipName}\".", nameof(clipName));
    }

    protected override void OnEnable()
    {
        if (AutoPlay && _clips.Length > 0)
        {
            Play(_clips[0].Clip.Name);
        }
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || _current is not { Clip: var clip })
        {
            return;
        }

        _time += Time.Delta * Speed;
        if (_time >= clip.Duration)
        {
            IsPlaying = clip is { Loops: true, Duration: > 0 };
            _time = IsPlaying ? _time % clip.Duration : clip.Duration;
        }

        _current.Pose(_time);
    }
}
