namespace MoxGame;

/// <summary>The music. A member plays the clip of its own name.</summary>
public enum BGAudio
{
    BGM,
}
