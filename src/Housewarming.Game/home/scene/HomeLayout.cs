using System.Numerics;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>Where things stand in the home world, in world metres, for the builders that add to the house and garden.</summary>
public static class HomeLayout
{
    public const float LawnTop = 0.08f;
    public const float FloorTop = 0.3f;

    /// <summary>The plot inside its fence.</summary>
    public const float PlotLeft = -10f, PlotRight = 10f, PlotFront = -6.6f, PlotBack = 12f;

    /// <summary>The house's foundation, which he walks on at floor height.</summary>
    public const float HouseLeft = -5.2f, HouseRight = 5.2f, HouseFront = -2.2f, HouseBack = 6.2f;

    /// <summary>The front door's opening.</summary>
    public const float DoorX = -1.5f, DoorHalf = 0.65f, DoorWallZ = -1.89f;

    /// <summary>Fences between the front garden and the back, with the side gate on the left.</summary>
    public const float DividerZ = 3f;
    public const float SideGateX = -7.5f;

    /// <summary>A second fence across the side garden, with its own gate, before the bench.</summary>
    public const float BenchFenceZ = 5.6f;
    public const float BenchGateX = -7.5f;
    public static readonly Vector3 Bench = new(-8.2f, LawnTop, 7.3f);

    public const float GateHalf = 0.7f;

    /// <summary>Where Rodi stands when the home scene opens: on the path, just inside the front fence.</summary>
    public static readonly Vector3 RodiStart = new(DoorX, LawnTop, -5.8f);
}
