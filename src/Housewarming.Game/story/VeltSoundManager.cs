using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Game.Story;

/// <summary>
/// The home scene's sound player: one method per sound, each a one-shot that overlaps whatever is
/// already playing, plus the background music, which plays while its object is shown. Nobody else
/// holds the home game's clips. A missing clip plays nothing.
/// </summary>
public sealed class VeltSoundManager : Component
{
    public static VeltSoundManager? Instance => Single<VeltSoundManager>.Instance;

    /// <summary>Plays every one-shot; taken from this object's own audio source on the first frame.</summary>
    public AudioSource? SoundPlayer;

    public AudioClip? AirPlaneclip;
    public AudioClip? AirportAnnouncmentClip;
    public AudioClip? CarGoClip;
    public AudioClip? CarDoorClip;
    public AudioClip? TypeLetterClip;
    public AudioClip? PopUpClip;
    public AudioClip? ClickClip;
    public AudioClip? WinClip;
    public AudioClip? LossClip;

    /// <summary>Carries the background music: shown, the track starts; hidden, it stops.</summary>
    public SceneObject? BgMusic;

    protected override void Wake() => World.Singles.Register(this);

    protected override void Start() => SoundPlayer = GetComponent<AudioSource>();

    protected override void OnDestroy()
    {
        World.Singles.Unregister(this);
    }

    public void PlayAirplaneSound() => PlayOnce(AirPlaneclip);

    public void PlayAnnouncmentSound() => PlayOnce(AirportAnnouncmentClip);

    public void PlayCarGoSound() => PlayOnce(CarGoClip);

    /// <summary>No code calls it; scene animations may.</summary>
    public void CarDoorSound() => PlayOnce(CarDoorClip);

    public void PlayTypeSound() => PlayOnce(TypeLetterClip);

    public void PlayPopUpSound() => PlayOnce(PopUpClip);

    public void PlayClickSound() => PlayOnce(ClickClip);

    public void PlayWinSound() => PlayOnce(WinClip);

    public void PlayLossSound() => PlayOnce(LossClip);

    public void PlayBGMusic() => BgMusic?.SetActive(true);

    public void StopBgMusic() => BgMusic?.SetActive(false);

    void PlayOnce(AudioClip? clip) => SoundPlayer?.PlayOneShot(clip);
}
