using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Platform.Vehicles;

/// <summary>
/// A small lamp on a vehicle (a brake light, an indicator, an alarm flasher): its intensity from 0 (off) to 1
/// (full) shows as the glow of the mesh on its object, between <see cref="offColor"/> and <see cref="onColor"/>.
/// </summary>
public sealed class VehicleLamp : Component
{
    public Color onColor = new(1f, 0.15f, 0.1f);
    public Color offColor = new(0.45f, 0.08f, 0.06f);

    float intensity = -1f;
    MeshRenderer? glow;

    /// <summary>The light's intensity, as the vehicle scripts set it (1 on, 0 off).</summary>
    public float Intensity
    {
        get => MathF.Max(intensity, 0f);
        set => Apply(Math.Clamp(value, 0f, 1f));
    }

    protected override void Wake()
    {
        glow = GetComponent<MeshRenderer>();
        Apply(MathF.Max(intensity, 0f));
    }

    void Apply(float value)
    {
        if (value == intensity && glow is not null) return;
        intensity = value;
        if (glow is null) return;
        glow.Material.Color = Color.Lerp(offColor, onColor, value);
        glow.Material.Emission = Color.Lerp(Color.Black, onColor, value);
    }
}
