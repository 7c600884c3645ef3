using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The parking game's day or night changes the scene's ambient light, fog and sun; this puts them back as they
/// were when the game goes, so the home scene looks as it did before a night level.
/// </summary>
public sealed class SceneLookKeeper : Component
{
    Color ambient, sky, fog;
    float ambientIntensity, fogDensity;
    Light? sun;
    Color sunColor;
    float sunIntensity;

    protected override void Wake()
    {
        var render = World.Render;
        ambient = render.AmbientColor;
        sky = render.SkyColor;
        fog = render.FogColor;
        ambientIntensity = render.AmbientIntensity;
        fogDensity = render.FogDensity;
        sun = render.Sun;
        if (sun is not null)
        {
            sunColor = sun.Color;
            sunIntensity = sun.Intensity;
        }
    }

    protected override void OnDestroy()
    {
        var render = World.Render;
        render.AmbientColor = ambient;
        render.SkyColor = sky;
        render.FogColor = fog;
        render.AmbientIntensity = ambientIntensity;
        render.FogDensity = fogDensity;
        if (sun is { IsDestroyed: false })
        {
            sun.Color = sunColor;
            sun.Intensity = sunIntensity;
        }
    }
}
