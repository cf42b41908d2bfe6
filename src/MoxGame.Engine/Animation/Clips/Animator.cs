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
    private Fade? _fade;

    /// <summary>Starts the first clip from its beginning whenever the animator is enabled.</summary>
    public bool AutoPlay { get; set; } = true;

    /// <summary>Clip seconds per game second.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>How far a cross-fade has come, from 0 to 1; 1 while there is none.</summary>
    public float FadeProgress { get; private set; } = 1;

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

    /// <summary>Plays a clip from its beginning, blending into it from the present pose.</summary>
    public void CrossFade(string clipName, float seconds)
    {
        var next = Find(clipName);
        var fade = new Fade(_current, _time, next.Capture(), seconds);
        Play(clipName);
        if (seconds > 0)
        {
            (_fade, FadeProgress) = (fade, 0);
            Blend(next, fade);
        }
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Ends the clip and puts its objects back as they were before any played.</summary>
    public void Stop()
    {
        _fade?.Previous?.Rest();
        _current?.Rest();
        (_fade, FadeProgress) = (null, 1);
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

        if (_fade is null)
        {
            _current.Pose(_time);
            return;
        }

        // A clip that ends first takes the fade with it.
        FadeProgress = IsPlaying ? Math.Min(1, FadeProgress + Time.Delta / _fade.Seconds) : 1;
        Blend(_current, _fade);
        _fade = FadeProgress < 1 ? _fade : null;
    }

    // What only the previous clip moved goes back to rest; the next one writes over all that they share.
    private void Blend(BoundClip next, Fade fade)
    {
        fade.Previous?.Pose(fade.PreviousTime, 1 - FadeProgress);
        next.Pose(_time, FadeProgress, fade.From);
    }

    private sealed record Fade(BoundClip? Previous, float PreviousTime, (Vector4, Sprite?)[] From, float Seconds);
}
