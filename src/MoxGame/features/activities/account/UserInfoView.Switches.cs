/*
 * Runs the music and sound switches of the user centre. InitSwitches places each knob by its
 * Global flag, and a tap slides the knob and then runs the flip that changes the flag, saves it as
 * 1 or 0 and applies it to the audio. The knob's position decides which way it slides, while the
 * flip inverts the flag, so the two must start out in agreement.
 */
namespace MoxGame.UI;

public sealed partial class UserInfoView
{
    /// <summary>A knob rests this far right of the middle when on, and as far left when off.</summary>
    private const float KnobRest = 67.5f;

    private const float SlideSeconds = 0.5f;

    private void InitSwitches()
    {
        InitSwitch("parent/MusicBtn", Global.musicOn, OpenCloseMusic);
        InitSwitch("parent/SoundBtn", Global.soundOn, OpenCloseSound);
    }

    private void InitSwitch(string path, bool isOn, Action flip)
    {
        var knob = Transform.Require<Image>(path + "/Image");
        InitMusicAndSound(knob, isOn);
        Util[path].Btn.ButtonAction(OnTap, isScale: false);

        void OnTap()
        {
            // A tap during the slide is ignored.
            var x = knob.Transform.LocalPosition.X;
            // The comparison is exact, so a slide has to end on precisely 67.5 or -67.5 for the
            // switch to answer again.
            if (MathF.Abs(x) == KnobRest)
            {
                AniBtn(knob, wasOn: x > 0);
                flip();
            }
        }
    }

    private static void InitMusicAndSound(Image knob, bool isOn)
    {
        Log.E($"{isOn}boo");
        knob.Sprite = KnobSprite(isOn);
        knob.Transform.LocalPosition = knob.Transform.LocalPosition with { X = KnobX(isOn) };
    }

    private static void AniBtn(Image knob, bool wasOn)
    {
        knob.Sprite = KnobSprite(!wasOn);
        knob.Transform.TweenLocalX(KnobX(!wasOn), SlideSeconds);
    }

    private static Sprite? KnobSprite(bool isOn) => Utils.GetSprite(isOn ? "Kai" : "Guan");

    private static float KnobX(bool isOn) => isOn ? KnobRest : -KnobRest;

    private static void OpenCloseMusic()
    {
        Global.musicOn = !Global.musicOn;
        DataManager.Inst.SaveIntValue("musicOn", Global.musicOn ? 1 : 0);
        if (Global.musicOn)
        {
            AudioManager.Inst.PlayBG(BGAudio.BGM);
        }
        else
        {
            AudioManager.Inst.StopBG();
        }
    }

    private static void OpenCloseSound()
    {
        Global.soundOn = !Global.soundOn;
        // One number serves as both the saved flag and the volume.
        var volume = Global.soundOn ? 1 : 0;
        DataManager.Inst.SaveIntValue("soundOn", volume);
        AudioManager.Inst.SetSoundVolume(volume);
    }
}
