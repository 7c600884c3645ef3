using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// Shows a counted bump on the obstacle that took it, not only in the hits counter: its body rocks from side to
/// side on a dying swing and its paint flashes red and fades back, over half a second.
/// </summary>
public sealed class BumpShow : Component
{
    public const float Seconds = 0.5f;

    /// <summary>The part that rocks (a parked car's body above its wheels); its resting place is where the builder put it.</summary>
    public SceneObject? shell;
    /// <summary>The pieces whose paint flashes.</summary>
    public MeshRenderer[] paint = [];
    public Color flash = new(1f, 0.3f, 0.25f);
    /// <summary>How far the body swings at first, metres.</summary>
    public float swing = 0.12f;

    Color[] rest = [];
    Vector3 restPlace;
    float left;

    /// <summary>Whether the bump is still showing.</summary>
    public bool Showing => left > 0f;

    protected override void Start()
    {
        rest = new Color[paint.Length];
        for (int i = 0; i < paint.Length; i++) rest[i] = paint[i].Material.Color;
        if (shell is not null) restPlace = shell.Transform.LocalPosition;
    }

    public void Play()
    {
        if (rest.Length != paint.Length) Start();
        left = Seconds;
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left = MathF.Max(0f, left - Time.Delta);
        float k = left / Seconds; // 1 at the bump, 0 at rest
        for (int i = 0; i < paint.Length; i++) paint[i].Material.Color = Color.Lerp(rest[i], flash, k);
        if (shell is null) return;
        float sway = MathF.Sin((Seconds - left) * 40f) * swing * k;
        shell.Transform.LocalPosition = restPlace + new Vector3(sway, 0f, 0f);
    }
}
