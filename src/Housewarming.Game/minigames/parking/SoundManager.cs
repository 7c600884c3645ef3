/*
 * Registers itself with World.Singles in Start and leaves in OnDestroy; Settings and Success look
 * it up there on each press and stay silent when none is registered.
 */
using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The car-parking mini-game's click player, reached by every button of that game.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance => Single<SoundManager>.Instance;

    public AudioSource? generalAudio;
    public AudioClip? clickSound;
    public AudioClip? rimChangeSound;

    protected override void Start() => World.Singles.Register(this);

    protected override void OnDestroy()
    {
        World.Singles.Unregister(this);
    }

    public void ButtonClickSound()
    {
        Log("clock sound");
        // With no audio source set, the press is only logged.
        generalAudio?.PlayOneShot(clickSound);
    }

    public void RimChangeSound()
    {
        Log("clock sound");
        generalAudio?.PlayOneShot(rimChangeSound);
    }
}
