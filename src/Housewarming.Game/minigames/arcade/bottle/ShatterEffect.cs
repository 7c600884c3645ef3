using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// A bottle bursting: its pieces fly out from where it stood, tumble, bounce once on the floor and shrink away,
/// with a glitter of glass and the breaking sound (the effect's audio source plays it as the effect switches on).
/// When it has played it switches its own object off, ready for the next bottle.
/// </summary>
public sealed class ShatterEffect : Component
{
    /// <summary>The pieces, children of the effect, at their rest size.</summary>
    public MeshRenderer[] pieces = [];

    /// <summary>Colour of the glass; set before the effect is switched on.</summary>
    public Color Tint = Color.White;

    public float Lifetime = 1.4f;
    public float Speed = 3.2f;
    public float Gravity = 9.81f;

    /// <summary>Height of the floor the pieces land on, in world units.</summary>
    public float FloorY;

    Vector3[] velocity = [];
    Vector3[] spin = [];
    Vector3[] restScale = [];
    float age;

    public bool Playing => age < Lifetime && IsActiveAndEnabled;

    // A pooled copy gets its buffers when it is made, so its first burst in play allocates nothing.
    protected override void OnCopied(Component original, CloneMap map) => EnsureBuffers();

    protected override void Wake()
    {
        EnsureBuffers();
        for (int i = 0; i < pieces.Length; i++) restScale[i] = pieces[i].Transform.LocalScale;
    }

    void EnsureBuffers()
    {
        if (velocity.Length == pieces.Length) return;
        velocity = new Vector3[pieces.Length];
        spin = new Vector3[pieces.Length];
        restScale = new Vector3[pieces.Length];
    }

    protected override void OnEnable()
    {
        age = 0f;
        var random = World.Random;
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            piece.Color = i % 3 == 2 ? Color.Lerp(Tint, Color.White, 0.45f) : Tint;
            float turn = random.NextSingle() * MathF.Tau;
            float rise = 0.2f + random.NextSingle() * 0.9f;
            var outward = new Vector3(MathF.Cos(turn), rise, MathF.Sin(turn));
            velocity[i] = outward * Speed * (0.45f + 0.55f * random.NextSingle());
            spin[i] = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 900f;
            piece.Transform.LocalPosition = new Vector3(0f, 0.06f * (i % 4), 0f);
            piece.Transform.LocalRotation = Quaternion.Identity;
            piece.Transform.LocalScale = restScale[i];
        }
    }

    protected override void Update()
    {
        float dt = Time.Delta;
        if (dt <= 0f) return;
        age += dt;
        if (age >= Lifetime)
        {
            TemplatePool.ReturnOrDestroy(Owner);
            return;
        }
        float shrink = Math.Clamp((Lifetime - age) / (Lifetime * 0.35f), 0f, 1f);
        float floor = (FloorY - Transform.Position.Y) / Math.Max(0.01f, Transform.LossyScale.Y);
        for (int i = 0; i < pieces.Length; i++)
        {
            var t = pieces[i].Transform;
            velocity[i].Y -= Gravity * dt;
            var p = t.LocalPosition + velocity[i] * dt;
            if (p.Y < floor)
            {
                // One tired bounce, then they slide to a stop.
                p.Y = floor;
                velocity[i] = new Vector3(velocity[i].X * 0.4f, -velocity[i].Y * 0.25f, velocity[i].Z * 0.4f);
                spin[i] *= 0.3f;
            }
            t.LocalPosition = p;
            t.LocalRotation *= Quaternion.CreateFromYawPitchRoll(spin[i].Y * dt * MathF.PI / 180f, spin[i].X * dt * MathF.PI / 180f, spin[i].Z * dt * MathF.PI / 180f);
            t.LocalScale = restScale[i] * shrink;
        }
    }
}
