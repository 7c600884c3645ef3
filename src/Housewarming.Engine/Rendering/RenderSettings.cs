namespace Housewarming.Engine.Rendering;

/// <summary>Ambient light, sky, fog and quality for the scene being drawn.</summary>
public sealed class RenderSettings
{
    public const int QualityLow = 0;
    public const int QualityHigh = 1;

    int qualityLevel = QualityHigh;

    /// <summary>Ambient light reaching surfaces that face down; those facing up get <see cref="SkyColor"/>.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.40f, 0.40f);
    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>Ambient light from above, blended with <see cref="AmbientColor"/> by how far a surface faces up.</summary>
    public Color SkyColor { get; set; } = new(0.55f, 0.60f, 0.70f);

    public Color FogColor { get; set; } = new(0.78f, 0.86f, 0.95f);

    /// <summary>Exponential fog: visibility falls as e^(−density × distance); 0 means no fog.</summary>
    public float FogDensity { get; set; }

    /// <summary>How much of the window's resolution the world is drawn at on low quality.</summary>
    public float LowRenderScale { get; set; } = 0.7f;

    /// <summary>0 low (no antialiasing, lower render scale) or 1 high (antialiasing, full scale).</summary>
    public int QualityLevel
    {
        get => qualityLevel;
        set
        {
            int level = Math.Clamp(value, QualityLow, QualityHigh);
            if (level == qualityLevel) return;
            qualityLevel = level;
            QualityChanged?.Invoke(level);
        }
    }

    public event Action<int>? QualityChanged;

    public bool Antialiasing => qualityLevel >= QualityHigh;

    public float RenderScale => qualityLevel >= QualityHigh ? 1f : Math.Clamp(LowRenderScale, 0.25f, 1f);

    /// <summary>What is enabled and drawable now.</summary>
    public RenderObjects Objects { get; } = new();

    public Light? Sun => Objects.Sun;

    public Camera? MainCamera => Objects.MainCamera;
}
