using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>
/// A one-shot puff of particles (confetti, dust, sparks) simulated on game time. Particles leave from this
/// object's position along its up axis, within <see cref="Spread"/> degrees of it, and fall under gravity.
/// </summary>
public sealed class ParticleBurst : Component
{
    public int Count = 24;
    public float StartLifetime = 1f;
    public float StartSpeed = 3f;
    public float StartSize = 0.15f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0f);
    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity = 9.81f;
    /// <summary>Half-angle of the cone the particles leave in; 180 sends them every way.</summary>
    public float Spread = 35f;
    public bool PlayOnEnable = true;
    /// <summary>Drawn after every canvas, over dims and dialogs (a win's confetti), instead of with the scene.</summary>
    public bool OverUi;

    Vector3[] positions = [];
    Vector3[] velocities = [];
    float[] ages = [];
    int slots;
    int alive;

    public bool IsPlaying => alive > 0;

    /// <summary>How many particle slots the last burst used; read them with <see cref="TryGetParticle"/>.</summary>
    public int SlotCount => slots;

    public void Play()
    {
        int count = Math.Max(0, Count);
        Reserve(count);
        slots = count;
        alive = StartLifetime > 0f ? count : 0;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var random = World.Random;
        float maxTilt = Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f;
        for (int i = 0; i < count; i++)
        {
            // Uniform over the spherical cap within the spread angle.
            float cosTilt = 1f - random.NextSingle() * (1f - MathF.Cos(maxTilt));
            float sinTilt = MathF.Sqrt(Math.Max(0f, 1f - cosTilt * cosTilt));
            float turn = random.NextSingle() * MathF.Tau;
            var local = new Vector3(sinTilt * MathF.Cos(turn), cosTilt, sinTilt * MathF.Sin(turn));
            float speed = StartSpeed * (0.5f + 0.5f * random.NextSingle());
            positions[i] = origin;
            velocities[i] = Vector3.Transform(local, rotation) * speed;
            ages[i] = 0f;
        }
    }

    public void Stop() => alive = 0;

    /// <summary>A live particle's place, size and colour; false for a slot whose particle has expired.</summary>
    public bool TryGetParticle(int index, out Vector3 position, out float size, out Color color)
    {
        position = default;
        size = 0f;
        color = default;
        if (alive == 0 || (uint)index >= (uint)slots || ages[index] >= StartLifetime) return false;
        position = positions[index];
        size = StartSize;
        color = Color.Lerp(StartColor, EndColor, ages[index] / StartLifetime);
        return true;
    }

    /// <summary>Room for <paramref name="count"/> particles, so a burst of that size allocates nothing.</summary>
    void Reserve(int count)
    {
        if (positions.Length >= count) return;
        positions = new Vector3[count];
        velocities = new Vector3[count];
        ages = new float[count];
    }

    // The buffers are made with the burst (or its pooled copy), not at its first play in the middle of a game.
    protected internal override void Wake() => Reserve(Count);

    protected internal override void OnCopied(Component original, CloneMap map) => Reserve(Count);

    protected internal override void OnEnable()
    {
        World.Render.Objects.Particles.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        World.Render.Objects.Particles.Remove(this);
        alive = 0;
    }

    protected internal override void Update()
    {
        if (alive == 0) return;
        float dt = Time.Delta;
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        alive = 0;
        for (int i = 0; i < slots; i++)
        {
            if (ages[i] >= StartLifetime) continue;
            ages[i] += dt;
            velocities[i] += fall;
            positions[i] += velocities[i] * dt;
            if (ages[i] < StartLifetime) alive++;
        }
    }
}
