using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// The ball's bounces: a thump on each contact, loudest when the ball comes straight back towards the thrower,
/// and never two within a tenth of a second (a ball rattling on the rim makes one sound, not a buzz).
/// </summary>
public sealed class Ball_hit_sound : Component, ICollisionEnterHandler
{
    public const float MinGapSeconds = 0.1f;

    public AudioClip[] hit_sounds = [];

    AudioSource? source;
    Rigidbody? body;
    // The first bounce always sounds, however soon after the game began.
    float last_hit_time = float.NegativeInfinity;

    public float LastHitTime => last_hit_time;

    protected override void Wake()
    {
        source = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        body = GetComponent<Rigidbody>();
    }

    public void OnCollisionEnter(Collision collision)
    {
        float now = (float)Time.Now;
        var velocity = body?.Velocity ?? Vector3.Zero;
        var unit = velocity.LengthSquared() > 1e-12f ? Vector3.Normalize(velocity) : Vector3.Zero;
        float volume = Math.Clamp(-unit.Z, 0.1f, 1f);
        if (now - last_hit_time > MinGapSeconds && hit_sounds.Length > 0)
            source?.PlayOneShot(hit_sounds[World.Random.Next(hit_sounds.Length)], volume);
        last_hit_time = now;
    }
}
