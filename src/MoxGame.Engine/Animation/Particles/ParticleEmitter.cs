namespace MoxGame.Engine;

/// <summary>Throws out sprites from within its rectangle. They live in the object's space and cannot be hit.</summary>
public sealed partial class ParticleEmitter : Visual
{
    private float _elapsed;
    private float _owed;
    private bool _isEmitting;
    private bool _isPaused;

    /// <summary>Emission is over and the last particle has gone.</summary>
    public event Action? Stopped;

    /// <summary>Each particle takes one of these.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle is tinted with one of these, if there are any.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Plays whenever the emitter is enabled.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>The particles thrown out at once by each <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>The particles per second that follow, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = float.PositiveInfinity;

    public Interval Lifetime { get; set; } = new(0.6f, 1);

    /// <summary>Canvas units per second at birth.</summary>
    public Interval Speed { get; set; } = new(200, 400);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Interval Direction { get; set; } = new(0, 360);

    /// <summary>Degrees per second. A particle that spins starts at a random angle.</summary>
    public Interval Spin { get; set; }

    /// <summary>The scale at birth.</summary>
    public Interval StartScale { get; set; } = new(1, 1);

    /// <summary>The scale at death, as a multiple of that at birth.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>Downward acceleration, in canvas units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast speed is lost; at 1, about two thirds of it each second.</summary>
    public float Drag { get; set; }

    /// <summary>The last share of a particle's life, over which it fades out.</summary>
    public float Fade { get; set; } = 0.4f;

    /// <summary>Emitting, or particles are still alive.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    /// <summary>Starts emission over. Particles that are alive fly on. A paused emitter only resumes.</summary>
    public void Play()
    {
        if (_isPaused)
        {
            _isPaused = false;
            return;
        }

        (_elapsed, _owed, _isEmitting, IsPlaying) = (0, 0, Rate > 0, true);
        Emit(Burst);
        Simulate(0);
    }

    /// <summary>Moves to a world position and plays there. Living particles, which would jump along, go.</summary>
    public void PlayAt(Vector2 position)
    {
        Stop(clear: true);
        Transform.Position = position;
        Play();
    }

    /// <summary>Freezes the emission and the particles until <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public void Pause() => _isPaused = IsPlaying;

    /// <summary>Ends emission; the particles fly on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        _isEmitting = _isPaused = false;
        if (clear)
        {
            _particles.Clear();
            _bounds = default;
        }
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || _isPaused)
        {
            return;
        }

        if (_isEmitting)
        {
            // After a long frame, only as many as would still be alive.
            _owed += Rate * MathF.Min(MathF.Min(Time.Delta, Lifetime.Max), Duration - _elapsed);
            _elapsed += Time.Delta;
            _isEmitting = _elapsed < Duration;
            Emit((int)_owed);
            _owed %= 1;
        }

        Simulate(Time.Delta);
        if (!_isEmitting && ParticleCount == 0)
        {
            IsPlaying = false;
            Stopped?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        Stop(clear: true);
        IsPlaying = false;
    }
}
