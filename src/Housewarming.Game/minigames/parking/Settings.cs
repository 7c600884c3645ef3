/*
 * Keeps the parking game's settings in World.Prefs and mirrors them on toggles and labels. Start
 * copies the saved values to the widgets. The three toggle handlers play a click and store the
 * toggle after a delay, while SetQualityLevel and SetResolution save at once. Only the quality
 * level is also applied here, to World.Render; SettingsLoader reads the ambient sound key when a
 * level starts.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Story;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The stand-alone settings screen of the parking game: ambient sound, sea and colour toggles (3 on, 0 off),
/// the quality level and the resolution label. The home game never opens it.
/// </summary>
public sealed class Settings : Component
{
    public const string AmbientSoundKey = "AmbientSound";
    public const string SeaKey = "Sea";
    public const string AmplifyColorKey = "amplifyColor";
    public const string QualityKey = "Quality";
    public const string ResolutionKey = "Resolution";
    /// <summary>
    /// Start compares with exactly this value, so a saved 1 would show as off.
    /// </summary>
    public const int On = 3;
    public const int Off = 0;

    public Toggle? AmbientSound, Sea, amplifyColor;
    public Text? resolutionState, qualityState;

    protected override void Start()
    {
        var prefs = World.Prefs;
        // Set without notifying, so that loading a value does not raise the toggle's change event
        // as a press would.
        AmbientSound?.SetIsOnWithoutNotify(prefs.GetInt(AmbientSoundKey) == On);
        Sea?.SetIsOnWithoutNotify(prefs.GetInt(SeaKey) == On);
        amplifyColor?.SetIsOnWithoutNotify(prefs.GetInt(AmplifyColorKey) == On);
        // The default -1 has no name, so with nothing saved the label keeps its text; 0 would read
        // "Fastest".
        if (QualityName(prefs.GetInt(QualityKey, -1)) is { } quality && qualityState is not null) qualityState.Value = quality;
        if (!prefs.HasKey(ResolutionKey))
        {
            prefs.SetInt(ResolutionKey, 720);
            prefs.Save();
        }
        if (ResolutionName(prefs.GetInt(ResolutionKey)) is { } resolution && resolutionState is not null) resolutionState.Value = resolution;
    }

    public void Set_AmbientSound() => StoreLater(nameof(StoreAmbientSound));

    public void Set_Sea() => StoreLater(nameof(StoreSea));

    public void amplifyColor_Sea() => StoreLater(nameof(StoreAmplifyColor));

    /// <summary>
    /// Runs the named method 0.3 s later, so the value saved is the toggle's state then, not at the
    /// press.
    /// </summary>
    void StoreLater(string store)
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        Invoke(store, 0.3f);
    }

    void StoreAmbientSound() => Store(AmbientSoundKey, AmbientSound);

    void StoreSea() => Store(SeaKey, Sea);

    void StoreAmplifyColor() => Store(AmplifyColorKey, amplifyColor);

    void Store(string key, Toggle? toggle)
    {
        // A missing toggle is stored as Off.
        World.Prefs.SetInt(key, toggle is { IsOn: true } ? On : Off);
        World.Prefs.Save();
    }

    public void SetQualityLevel(int id)
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        World.Prefs.SetInt(QualityKey, id);
        World.Prefs.Save();
        // The engine has two levels: the top settings pick high, the lowest picks low.
        World.Render.QualityLevel = id >= 3 ? Engine.Rendering.RenderSettings.QualityHigh : Engine.Rendering.RenderSettings.QualityLow;
        // Level 4 is saved and renders high but has no name, so the label keeps its previous text.
        if (QualityName(id) is { } name && qualityState is not null) qualityState.Value = name;
    }

    public void SetResolution(int id)
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        World.Prefs.SetInt(ResolutionKey, id);
        World.Prefs.Save();
        if (ResolutionName(id) is { } name && resolutionState is not null) resolutionState.Value = name;
    }

    public static string? QualityName(int id) => id switch { 5 => "Fantastic", 3 => "Good", 0 => "Fastest", _ => null };

    public static string? ResolutionName(int id) => id switch { 1080 => "1080P", 720 => "720P", 506 => "506", _ => null };
}
