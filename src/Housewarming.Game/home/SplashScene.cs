using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home;

/// <summary>
/// The splash: on its first frame the player's saved graphics quality goes to the engine, and one second
/// later the main menu loads.
/// </summary>
public sealed class SplashScene : Component
{
    public const float MenuDelay = 1f;

    protected override void Start()
    {
        ApplySavedQuality(World);
        ApplySavedSound(World);
        Invoke(nameof(Latestart), MenuDelay);
    }

    void Latestart() => World.Scenes.Load(SceneNames.MainMenu);

    /// <summary>Silences the game when the player switched the sound off last time; any other value leaves it on.</summary>
    public static void ApplySavedSound(World world)
    {
        if (world.Prefs.GetInt(PreferenceKeys.Sound, 1) == 0) world.Audio.MasterVolume = 0f;
    }

    /// <summary>
    /// Sets the engine's quality level from the saved choice (0 low, 1 high), so a player who chose low
    /// does not start on high until they press the button again. Any other saved value leaves the engine's own level.
    /// </summary>
    public static void ApplySavedQuality(World world)
    {
        switch (Preferences.Of(world).Quality)
        {
            case 0: world.Render.QualityLevel = MainGameMenu.LowQualityLevel; break;
            case 1: world.Render.QualityLevel = MainGameMenu.HighQualityLevel; break;
        }
    }
}
