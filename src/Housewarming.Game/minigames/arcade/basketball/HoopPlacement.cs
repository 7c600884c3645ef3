using System.Numerics;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>A hoop of a level: where its rim's centre is on the court and how many points a basket through it is worth.</summary>
public readonly record struct HoopPlacement(Vector3 Rim, int Points);
