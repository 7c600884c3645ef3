using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Story;
using Housewarming.Platform.Paths;
using static Housewarming.Game.Home.Scene.HomeBlocks;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The street's traffic: a looping road, out along the near lane and back along the far one, turning
/// round well off screen, and five little cars spread along it by the <see cref="TrafficManager"/>.
/// </summary>
public static class StreetBuilder
{
    public const int Waypoints = 40;
    public const int Spacing = 10;
    public const float Speed = 6f;
    const float Reach = 48f;
    const float NearLane = -9.3f, FarLane = -11.7f;

    static readonly Color[] Paints =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#4FA9F0"), Color.FromHex("#FFC23C"), Color.FromHex("#5CC66E"), Color.FromHex("#9B7BE8"),
    ];

    static readonly Color Glass = Color.FromHex("#D6F0FA");
    static readonly Color Tyre = Color.FromHex("#2E2E38");

    public static TrafficManager Build(SceneObject home)
    {
        var traffic = Group(home, "Traffic");
        var road = Group(traffic, "Road Loop");
        var path = road.AddComponent<WaypointPath>(p => p.Loop = true);
        int perLane = Waypoints / 2;
        for (int i = 0; i < perLane; i++) path.Points.Add(new Vector3(-Reach + 2f * Reach * i / (perLane - 1), 0f, NearLane));
        for (int i = 0; i < perLane; i++) path.Points.Add(new Vector3(Reach - 2f * Reach * i / (perLane - 1), 0f, FarLane));

        var cars = new SceneObject[Paints.Length];
        for (int i = 0; i < cars.Length; i++)
        {
            cars[i] = Car(traffic, $"Car {i + 1}", Paints[i]);
            // The fifth car is past the manager's spread and keeps this start.
            cars[i].AddComponent<PathFollower>(f =>
            {
                f.Path = path;
                f.StartWaypoint = 5;
                f.Speed = Speed;
                f.TurnSpeed = 240f;
            });
        }
        return traffic.AddComponent<TrafficManager>(t =>
        {
            t.Cars = cars;
            t.TotalWP = Waypoints;
            t.WPDiff = Spacing;
            t.StartSpeed = Speed;
        });
    }

    /// <summary>A small rounded car facing +Z: body, glasshouse, and four wheels that turn as it drives.</summary>
    static SceneObject Car(SceneObject parent, string name, Color paint)
    {
        var car = Group(parent, name);
        Block(car, "Body", Mesh.RoundedBox(0.25f), paint, new Vector3(0f, 0.6f, 0f), new Vector3(1.7f, 0.62f, 3.6f), isStatic: false);
        Block(car, "Cabin", Mesh.RoundedBox(0.3f), Glass, new Vector3(0f, 1.12f, -0.25f), new Vector3(1.45f, 0.6f, 1.9f), isStatic: false);
        Block(car, "Roof", Mesh.RoundedBox(0.3f), paint, new Vector3(0f, 1.44f, -0.25f), new Vector3(1.5f, 0.1f, 1.7f), isStatic: false);
        var wheels = new Transform[4];
        int k = 0;
        foreach (var (x, z) in new[] { (-0.82f, 1.15f), (0.82f, 1.15f), (-0.82f, -1.2f), (0.82f, -1.2f) })
        {
            var axle = Group(car, $"Wheel {k}", new Vector3(x, 0.34f, z));
            Block(axle, "Tyre", Mesh.RoundedBox(0.3f), Tyre, Vector3.Zero, new Vector3(0.26f, 0.66f, 0.66f), isStatic: false);
            wheels[k++] = axle.Transform;
        }
        car.AddComponent<WheelSpin>(w => { w.Wheels = wheels; w.Radius = 0.33f; });
        return car;
    }
}
