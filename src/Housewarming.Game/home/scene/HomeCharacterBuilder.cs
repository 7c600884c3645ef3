using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Home;
using Housewarming.Game.Story;
using static Housewarming.Game.Home.Scene.HomeBlocks;
using static Housewarming.Game.Home.Scene.HomeLayout;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Rodi and what he needs in the home world: solid walls, fences and trees, the open front door and a
/// window seat, the walkable area, his points of interest, and the two door volumes that lift the roof
/// off and put it back. The HUD side (buttons, bubble, dialogue box) is <see cref="HomeCharacterHud"/>.
/// </summary>
public static class HomeCharacterBuilder
{
    static readonly CharacterColors RodiColors = new(
        Color.FromHex("#F2C9A0"), Color.FromHex("#4A2E1C"), Color.FromHex("#2FB5A8"), Color.FromHex("#3C5A99"), Color.FromHex("#5A3A2A"));

    static readonly Color Seat = Color.FromHex("#C98B54");
    static readonly Color Cushion = Color.FromHex("#F6B6C8");
    static readonly Color Phone = Color.FromHex("#2E2E38");

    public static PlayerContoller Build(SceneObject home, MainGameManager manager)
    {
        var roof = home.Find("House/Roof");
        MakeSceneSolid(home);
        OpenFrontDoor(home);
        WindowSeat(home);
        if (roof is not null) GardenBuilder.Weathervane(roof, new Vector3(0f, HomeWorld.WallHeight + 3.65f, -1.2f));

        var points = Group(home, "Rodi Points");
        var inside = new List<SceneObject>();
        foreach (var p in HomePoints.Inside) inside.Add(Point(points, p));
        var garden = Point(points, HomePoints.Garden);
        Point(points, HomePoints.WelcomeMat);

        var rodi = Rodi(home);
        rodi.TargetsToReach = inside;
        rodi.GardenPoint = garden;
        rodi.HouseFloor = roof;
        (rodi.EnterTrigger, rodi.ExitTrigger) = DoorVolumes(home);
        manager.RodiPlayer = rodi.Owner;
        // Where he stands for a bought prop's close-up. Rodi himself walks there at task speed, so this
        // stays a bare placement: a second figure would show him twice in the close-up.
        manager.TaskRodi = new SceneObject(home.World, "Task Rodi", home);

        Navigation(home);
        return rodi;
    }

    /// <summary>What he must walk round among the house and garden that were built without colliders.</summary>
    static void MakeSceneSolid(SceneObject home)
    {
        MakeSolid(home.Find("House/Outer Walls"), "Front Door", "Door Knob", "Lintel", "Door Frame");
        MakeSolid(home.Find("House/Inner Walls"));
        if (home.Find("Plot") is { } plot)
            foreach (var part in plot.Children)
            {
                if (part.Name.StartsWith("Fence", StringComparison.Ordinal)) MakeSolid(part);
                // A bed is low, but he keeps off the soil as well as the flowers.
                else if (part.Name.StartsWith("Flower Bed", StringComparison.Ordinal)) part.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 6f, 1f));
                else if (part.Name.StartsWith("Flower", StringComparison.Ordinal)) part.AddComponent<BoxCollider>();
            }
        if (home.Find("Trees") is { } trees)
            foreach (var part in trees.Children)
                if (part.Name.EndsWith("Trunk", StringComparison.Ordinal)) part.AddComponent<BoxCollider>();
    }

    /// <summary>The front door stands open into the living room, hinged on its left, so he can walk in and out.</summary>
    static void OpenFrontDoor(SceneObject home)
    {
        var door = home.Find("House/Outer Walls/Front Wall/Front Door");
        var knob = home.Find("House/Outer Walls/Front Wall/Door Knob");
        if (door is null) return;
        var hinge = Group(door.Parent!, "Door Hinge");
        hinge.Transform.Position = new Vector3(DoorX - DoorHalf + 0.02f, door.Transform.Position.Y, DoorWallZ + 0.08f);
        door.SetParent(hinge);
        knob?.SetParent(hinge);
        hinge.Transform.LocalEulerAngles = new Vector3(0f, -95f, 0f);
        door.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// A built-in seat under the bedroom's back window, the one thing the bare house offers to sit on.
    /// Only its back half stops him, so he can sit on its front edge.
    /// </summary>
    static void WindowSeat(SceneObject home)
    {
        var seat = Group(home, "Window Seat", new Vector3(-0.3f, FloorTop, 5.48f));
        Block(seat, "Seat Box", Mesh.RoundedBox(0.08f), Seat, new Vector3(0f, 0.2f, 0f), new Vector3(1.5f, 0.4f, 0.6f));
        Block(seat, "Cushion", Mesh.RoundedBox(0.3f), Cushion, new Vector3(0f, 0.44f, 0f), new Vector3(1.44f, 0.1f, 0.58f));
        Blocker(seat, "Seat Blocker", new Vector3(0f, 0.5f, 0.15f), new Vector3(1.5f, 1f, 0.3f));
    }

    static SceneObject Point(SceneObject parent, HomePoints.Point where)
    {
        var point = new SceneObject(parent.World, where.Name, parent);
        point.Transform.Position = where.At;
        point.Transform.EulerAngles = new Vector3(0f, where.Yaw, 0f);
        // A patrol point listens only once it is chosen; the avoid-once point listens from the start.
        point.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(0.9f, 2f, 0.9f);
            c.Center = new Vector3(0f, 1f, 0f);
            c.Enabled = where.AvoidTrigger;
        });
        point.AddComponent<PlayerStateManager>(s =>
        {
            s.Trans = where.Script;
            s.AvoidTrigger = where.AvoidTrigger;
        });
        return point;
    }

    static PlayerContoller Rodi(SceneObject home)
    {
        var rodi = new SceneObject(home.World, "Rodi", home);
        rodi.Transform.Position = RodiStart;
        var rig = CharacterRig.Build(home.World, rodi, RodiColors);

        var phone = Block(rig[CharacterRig.RightHand], "Mobile", Mesh.RoundedBox(0.2f), Phone, new Vector3(0.05f, -0.1f, 0.04f), new Vector3(0.05f, 0.2f, 0.1f), isStatic: false);
        phone.SetActive(false);

        var body = new SceneObject(home.World, "Rodi Body", rodi) { Tag = SceneTags.Player };
        body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.25f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        body.AddComponent<Rigidbody>(b => b.BodyType = RigidbodyType.Kinematic);

        rodi.AddComponent<Animator>(a => a.Controller = CharacterAnimations.CreateController());
        rodi.AddComponent<NavAgent>(a =>
        {
            a.Speed = PlayerContoller.StrollSpeed;
            a.Acceleration = 10f;
            a.AngularSpeed = 420f;
            a.StoppingDistance = 0.05f;
        });
        rodi.AddComponent<RodiWakeUp>();
        var facing = new SceneObject(home.World, "Rodi Facing", home);
        return rodi.AddComponent<PlayerContoller>(p =>
        {
            p.Mobile = phone;
            p.rotObj = facing.Transform;
            p.CheerThoughts = ["I love it!", "So cosy!", "Just perfect!", "Wow, look at that!"];
        });
    }

    /// <summary>The two volumes in the front door's opening: the inner one fires walking in, the outer one walking out.</summary>
    static (SceneObject Enter, SceneObject Exit) DoorVolumes(SceneObject home)
    {
        var doors = Group(home, "Door Volumes");
        SceneObject Volume(string name, EnterExitTrigger.Status type, float z)
        {
            var volume = new SceneObject(home.World, name, doors);
            volume.Transform.Position = new Vector3(DoorX, 0f, z);
            volume.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector3(2f * DoorHalf, 2f, 0.4f);
                c.Center = new Vector3(0f, 1f, 0f);
            });
            volume.AddComponent<EnterExitTrigger>(t => t.Type = type);
            volume.SetActive(false);
            return volume;
        }
        return (Volume("Enter Volume", EnterExitTrigger.Status.enter, DoorWallZ + 0.3f), Volume("Exit Volume", EnterExitTrigger.Status.exit, DoorWallZ - 0.45f));
    }

    static void Navigation(SceneObject home)
    {
        var nav = new SceneObject(home.World, "Walkable Area", home);
        nav.AddComponent<HomeNavigation>(n =>
        {
            n.Root = home;
            n.Floors.Add(new HomeNavigation.Floor(PlotLeft, PlotFront, PlotRight, PlotBack, LawnTop));
            n.Floors.Add(new HomeNavigation.Floor(HouseLeft, HouseFront, HouseRight, HouseBack, FloorTop));
            n.Floors.Add(new HomeNavigation.Floor(DoorX - DoorHalf, HouseFront - 0.5f, DoorX + DoorHalf, HouseFront + 0.5f, FloorTop));
        });
    }
}
