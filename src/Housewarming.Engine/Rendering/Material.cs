namespace Housewarming.Engine.Rendering;

/// <summary>
/// How a mesh is coloured: a flat colour lit by the sun (or unlit), an optional glow, and named float
/// properties. Each template copy gets its own material, so a copied car can be repainted alone.
/// </summary>
public sealed class Material : IHasColor, ICopiedWithTemplate
{
    Color color;
    Color emission = Color.Black;
    bool unlit;
    Dictionary<string, float>? floats;

    public Material() : this(Color.White) { }

    public Material(Color color, bool unlit = false)
    {
        this.color = color;
        this.unlit = unlit;
    }

    /// <summary>Bumped on every change, so the renderer knows when merged scenery must be rebuilt.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; Version++; } }
    }

    /// <summary>Drawn in its flat colour, ignoring light (fog still applies).</summary>
    public bool Unlit
    {
        get => unlit;
        set { if (unlit != value) { unlit = value; Version++; } }
    }

    /// <summary>Light the surface gives off whatever lights it; black for none.</summary>
    public Color Emission
    {
        get => emission;
        set { if (emission != value) { emission = value; Version++; } }
    }

    /// <summary>Drawn after the solid things, blended, and never merged.</summary>
    public bool IsTransparent => color.A < 0.999f;

    public void SetFloat(string name, float value)
    {
        floats ??= new Dictionary<string, float>();
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => floats is not null && floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats?.ContainsKey(name) ?? false;

    public Material Clone()
    {
        var copy = new Material(color, unlit) { emission = emission };
        if (floats is not null) copy.floats = new Dictionary<string, float>(floats);
        return copy;
    }

    object ICopiedWithTemplate.CopyFor(CloneMap map) => Clone();
}
