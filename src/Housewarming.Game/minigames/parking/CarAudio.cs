using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Platform.Vehicles;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The vehicle's engine note, pitched by the revs, and its crash sound on a hard enough bump.</summary>
public sealed class CarAudio : Component, ICollisionEnterHandler
{
    public AudioClip? EngineSound;
    public AudioSource? reverseAlarm;
    public AudioSource? audioSource;
    public float pitchMultiplier = 1f;
    public float PitchMin = 1f;
    public float PitchMax = 6f;
    public float crashVelocity = 10f;
    public AudioSource? crashSound;
    public bool isGarage;
    public float engineVolume = 0.5f;

    WheelVehicleController? controller;
    Rigidbody? body;

    protected override void Start()
    {
        controller = GetComponent<WheelVehicleController>();
        body = GetComponent<Rigidbody>();
        audioSource = Owner.AddComponent<AudioSource>(a =>
        {
            a.PlayOnAwake = false;
            a.Clip = EngineSound;
            a.Loop = true;
            a.Volume = engineVolume;
        });
        audioSource.Play();
        isGarage = World.Scenes.ActiveName.Contains("Garage", StringComparison.Ordinal);
    }

    protected override void Update()
    {
        if (audioSource is null) return;
        // Under a pause (the instruction dialogue, the hub's panel) and once the car is frozen at the end of a level, the engine falls silent.
        bool paused = World.Clock.TimeScale <= 0f || body is { IsKinematic: true };
        if (audioSource.Mute != paused) audioSource.Mute = paused;
        float revs = controller?.EngineRevs ?? 0f;
        audioSource.Pitch = MathF.Min(PitchMax, (1f - revs) * PitchMin + revs * PitchMax) * pitchMultiplier;
    }

    protected override void OnDisable()
    {
        if (audioSource is not null) audioSource.Mute = true;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeSpeed <= crashVelocity || isGarage || crashSound is null || crashSound.IsPlaying) return;
        crashSound.Play();
    }
}
