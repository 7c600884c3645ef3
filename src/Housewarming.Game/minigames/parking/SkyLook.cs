using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>How the sky and the sun look for day or night: the camera's clear colour, the fog, the sky's share of the ambient light and the sun.</summary>
public sealed record SkyLook(Color Background, Color Fog, float FogDensity, Color SkyAmbient, Color SunColor, float SunIntensity, float AmbientIntensity);
