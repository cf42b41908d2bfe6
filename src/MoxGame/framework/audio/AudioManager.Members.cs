/*
 * Passes each member's name to the overload that takes a string, so a member must be spelled
 * exactly like its clip. Equal names in two enumerations address the same clip and source.
 */
namespace MoxGame;

// The same operations for the members of the sound enumerations.
public sealed partial class AudioManager
{
    public void Play(UIAduio audio, bool loop = false) => Play(audio.ToString(), loop);

    /// <summary>
    /// GameAudio.Null plays nothing and logs no error, as the string overload returns before
    /// looking up a clip.
    /// </summary>
    public void Play(GameAudio audio, bool loop = false) => Play(audio.ToString(), loop);

    public void Stop(UIAduio audio) => Stop(audio.ToString());

    public void Stop(GameAudio audio) => Stop(audio.ToString());

    public void PauseNow(UIAduio audio) => PauseNow(audio.ToString());

    public void PauseNow(GameAudio audio) => PauseNow(audio.ToString());

    public void PauseDelay(UIAduio audio) => PauseDelay(audio.ToString());

    public void PauseDelay(GameAudio audio) => PauseDelay(audio.ToString());

    public void Replay(UIAduio audio, bool loop = false) => Replay(audio.ToString(), loop);

    public void Replay(GameAudio audio, bool loop = false) => Replay(audio.ToString(), loop);

    /// <summary>
    /// Used by PlayBG, which plays music on a source of its own.
    /// </summary>
    public AudioClip? GetClip(BGAudio audio) => GetClip(audio.ToString());

    public AudioClip? GetClip(UIAduio audio) => GetClip(audio.ToString());

    public AudioClip? GetClip(GameAudio audio) => GetClip(audio.ToString());
}
