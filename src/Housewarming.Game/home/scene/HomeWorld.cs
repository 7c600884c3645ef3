using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Home;
using Housewarming.Platform.Camera;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The home world: the player's house on its plot in a small street, with neighbours and trees. The house
/// has outer walls, a roof that the door triggers can lift off ("Roof"), and four bare rooms waiting for
/// their furniture. Everything that never moves is static, so it is drawn as a few merged meshes.
/// </summary>
public static class HomeWorld
{
    /// <summary>Where the house stands; its front door faces the street (toward −z).</summary>
    public static readonly Vector3 HouseCentre = new(0f, 0f, 2f);

    public const float WallHeight = 2.8f;
    const float FloorTop = 0.3f;
    const float WallTop = FloorTop + WallHeight;
    const float HalfWidth = 5f;
    const float HalfDepth = 4f;

    public static void Build(World world, MainGameManager manager)
    {
        Atmosphere(world);
        var home = world.Create("Home World");
        manager.MainGame = home;

        Cameras(world, home, manager);
        Ground(home);
        Street(home);
        Plot(home);
        var house = House(home);
        Neighbours(home);
        Trees(home);
        StreetBuilder.Build(home);
        GardenBuilder.Build(home);
        HomeCharacterBuilder.Build(home, manager);
        HomeProps.Build(house, manager, PictureStudio.Build(world));

        // The close-up sees into the rooms: the roof and the street-side wall step aside while it looks, and the
        // inner walls drop to their skirting so the back rooms show over them. The home camera can look inside
        // too, when the player asks (off at first).
        var cutaway = house.AddComponent<HouseCutaway>(c =>
        {
            c.Hidden = [house.Find("Roof")!, house.Find("Outer Walls/Front Wall")!, house.Find("Inner Walls")!, .. DoorwayTrim(house)];
            c.Shown = [CutWalls(house)];
        });
        manager.PropCam!.AddComponent<Cutaway>(c => c.House = cutaway);
        manager.Cam!.AddComponent<Cutaway>(c => { c.House = cutaway; c.Enabled = false; });
        // After a prop lands, the home view comes back looking into its room, opened by a cutaway of its own, so
        // the Look in switch keeps its state.
        var showcaseCut = manager.Cam.AddComponent<Cutaway>(c => { c.House = cutaway; c.Enabled = false; });
        manager.Cam.AddComponent<RoomShowcase>(r => { r.Rooms = RoomViews(manager.Cam.RequireComponent<Camera>().FieldOfView); r.OpenHouse = showcaseCut; });
        manager.Sparkles = Sparkles(home);
    }

    // How the home view looks into a room after a prop lands: from the street side, high, and the room between the
    // counters along the top and the buttons along the bottom.
    const float RoomViewLift = 55f * MathF.PI / 180f;
    static readonly Vector2 RoomFrameMin = new(0.03f, 0.16f), RoomFrameMax = new(0.97f, 0.77f);
    const float RoomContentHeight = 2.2f;

    /// <summary>Where the home camera looks into the whole opened house from when the player asks to look in.</summary>
    public static (Vector3 Eye, Quaternion Rotation) HouseView(float fieldOfView)
    {
        var side = new Vector3(0f, MathF.Sin(RoomViewLift), -MathF.Cos(RoomViewLift));
        var box = Bounds.FromMinMax(HouseCentre + new Vector3(-HalfWidth, FloorTop, -HalfDepth), HouseCentre + new Vector3(HalfWidth, FloorTop + RoomContentHeight, HalfDepth));
        return ViewFit.Fit(box, side, fieldOfView, RoomFrameMin, RoomFrameMax);
    }

    static RoomView[] RoomViews(float fieldOfView)
    {
        var side = new Vector3(0f, MathF.Sin(RoomViewLift), -MathF.Cos(RoomViewLift));
        var views = new List<RoomView>();
        foreach (var (name, x0, x1, z0, z1) in HomeInterior.Rooms)
            views.Add(View(name, HouseCentre.X + x0, HouseCentre.X + x1, HouseCentre.Z + z0, HouseCentre.Z + z1, FloorTop));
        // The front garden, where the garden props stand.
        views.Add(View("Front Garden", -7f, 7f, HomeLayout.PlotFront, HomeLayout.HouseFront, HomeLayout.LawnTop));
        return views.ToArray();

        RoomView View(string name, float x0, float x1, float z0, float z1, float floor)
        {
            var box = Bounds.FromMinMax(new Vector3(x0, floor, z0), new Vector3(x1, floor + RoomContentHeight, z1));
            var (eye, rotation) = ViewFit.Fit(box, side, fieldOfView, RoomFrameMin, RoomFrameMax);
            return new RoomView(name, x0, x1, z0, z1, eye, rotation);
        }
    }

    /// <summary>Gold sparkles and a white glitter that burst over a prop as it lands, with the landing chime.</summary>
    static RevealSparkles Sparkles(SceneObject home)
    {
        var root = Group(home, "Reveal Sparkles");
        var chime = root.AddComponent<AudioSource>();
        ParticleBurst Burst(string name, int count, float speed, float size, float lifetime, string from, string to, float gravity, float spread) =>
            Group(root, name).AddComponent<ParticleBurst>(p =>
            {
                p.PlayOnEnable = false;
                p.Count = count;
                p.StartSpeed = speed;
                p.StartSize = size;
                p.StartLifetime = lifetime;
                p.StartColor = Color.FromHex(from);
                p.EndColor = Color.FromHex(to);
                p.Gravity = gravity;
                p.Spread = spread;
            });
        var sparkles = Burst("Sparkles", 56, 4.2f, 0.13f, 1.5f, "#FFD84A", "#FFF6C800", 3f, 70f);
        var glitter = Burst("Glitter", 40, 2.4f, 0.08f, 1.8f, "#FFFFFF", "#FFC2DE00", 0.8f, 180f);
        return root.AddComponent<RevealSparkles>(r =>
        {
            r.Sparkles = sparkles;
            r.Glitter = glitter;
            r.Chime = chime;
            r.ChimeClip = LandingChime.Clip;
        });
    }

    /// <summary>The frames, lintels and the open kitchen door of the inner doorways, which would float over a lowered wall.</summary>
    static SceneObject[] DoorwayTrim(SceneObject house) =>
        house.Find("Interior")!.Children.Where(c => c.Name.Contains("Doorway", StringComparison.Ordinal) || c.Name.StartsWith("Kitchen Door", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The walls as the cutaway shows them: every inner wall and the street-side wall cut down to a low course on
    /// their own footprints, so the rooms keep their outlines. Drawn only while the house is open.
    /// </summary>
    static SceneObject CutWalls(SceneObject house)
    {
        var cut = Group(house, "Cut Walls");
        var walls = house.Find("Inner Walls")!.Children.Concat(new[] { "Front Wall Left", "Front Wall Right" }.Select(n => house.Find("Outer Walls/Front Wall/" + n)!));
        foreach (var wall in walls)
        {
            var size = wall.Transform.LocalScale;
            var at = wall.Transform.LocalPosition;
            var colour = wall.RequireComponent<MeshRenderer>().Material.Color;
            var stub = Block(cut, wall.Name, Mesh.Box, colour, at with { Y = FloorTop + CutWallHeight / 2f }, size with { Y = CutWallHeight });
            stub.RequireComponent<MeshRenderer>().Enabled = false;
        }
        return cut;
    }

    const float CutWallHeight = 0.45f;

    static void Atmosphere(World world)
    {
        world.Render.SkyColor = Color.FromHex("#DCEFFF");
        world.Render.AmbientColor = Color.FromHex("#9AA6B8");
        world.Render.AmbientIntensity = 0.6f;
        world.Render.FogColor = HomePalette.Sky;
        world.Render.FogDensity = 0.012f;

        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, -30f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 0.95f);
    }

    static void Cameras(World world, SceneObject home, MainGameManager manager)
    {
        var cam = new SceneObject(world, "Cam", home) { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 15f, -19f);
        cam.Transform.LookAt(new Vector3(0f, 0.5f, 1f));
        cam.AddComponent<Camera>(c => { c.BackgroundColor = HomePalette.Sky; c.FieldOfView = 50f; c.FarClipPlane = 160f; });
        // The wheel and the pinch reach right up to the house, close enough to see every piece in its rooms.
        cam.AddComponent<TouchCameraController>(c => c.ZoomIn = 15f);
        manager.Cam = cam;

        var propCam = new SceneObject(world, "PropCam", home);
        propCam.Transform.Position = HouseCentre + new Vector3(0f, 4f, -3f);
        propCam.Transform.LookAt(HouseCentre + new Vector3(0f, 1f, 1f));
        propCam.AddComponent<Camera>(c => { c.BackgroundColor = HomePalette.Sky; c.FieldOfView = 45f; c.Depth = 1f; });
        propCam.SetActive(false);
        manager.PropCam = propCam;
    }

    static void Ground(SceneObject home)
    {
        Block(home, "Ground", Mesh.Plane, HomePalette.Grass, new Vector3(0f, 0f, 20f), new Vector3(220f, 1f, 200f));
    }

    static void Street(SceneObject home)
    {
        var street = Group(home, "Street");
        Block(street, "Road", Mesh.Box, HomePalette.Road, new Vector3(0f, 0.02f, -10.5f), new Vector3(220f, 0.04f, 5f));
        for (int i = -12; i <= 12; i++)
            Block(street, $"Lane Mark {i + 12}", Mesh.Box, HomePalette.LaneMark, new Vector3(i * 4f, 0.05f, -10.5f), new Vector3(1.8f, 0.02f, 0.22f));
        Block(street, "Kerb Near", Mesh.Box, HomePalette.Kerb, new Vector3(0f, 0.08f, -7.4f), new Vector3(220f, 0.16f, 1.2f));
        Block(street, "Kerb Far", Mesh.Box, HomePalette.Kerb, new Vector3(0f, 0.08f, -13.6f), new Vector3(220f, 0.16f, 1.2f));
        for (int i = 0; i < 5; i++)
        {
            float x = -24f + i * 12f;
            if (MathF.Abs(x) < 1f) continue;
            Block(street, $"Street Lamp {i}", Mesh.Cylinder, HomePalette.Lamp, new Vector3(x, 1.4f, -7.6f), new Vector3(0.14f, 2.8f, 0.14f));
            Block(street, $"Street Lamp Light {i}", Mesh.Sphere, HomePalette.LampGlow, new Vector3(x, 2.9f, -7.6f), new Vector3(0.45f));
        }
    }

    static void Plot(SceneObject home)
    {
        var plot = Group(home, "Plot");
        const float left = -10f, right = 10f, front = -6.6f, back = 12f;
        Block(plot, "Lawn", Mesh.Box, HomePalette.Lawn, new Vector3(0f, 0.04f, (front + back) / 2f), new Vector3(right - left, 0.08f, back - front));

        // A stone path from the gate to the front door.
        var doorX = HouseCentre.X + DoorX;
        float pathFrom = front, pathTo = HouseCentre.Z - HalfDepth - 0.2f;
        Block(plot, "Path", Mesh.Box, HomePalette.Path, new Vector3(doorX, 0.1f, (pathFrom + pathTo) / 2f), new Vector3(1.4f, 0.06f, pathTo - pathFrom));
        Block(plot, "Door Step", Mesh.Box, HomePalette.Stone, new Vector3(doorX, 0.18f, pathTo + 0.1f), new Vector3(1.8f, 0.2f, 0.6f));

        // A low picket fence round the plot, open at the gate.
        const float gateHalf = 1f;
        FenceRun(plot, "Fence Front Left", new Vector3(left, 0f, front), new Vector3(doorX - gateHalf, 0f, front));
        FenceRun(plot, "Fence Front Right", new Vector3(doorX + gateHalf, 0f, front), new Vector3(right, 0f, front));
        FenceRun(plot, "Fence Left", new Vector3(left, 0f, front), new Vector3(left, 0f, back));
        FenceRun(plot, "Fence Right", new Vector3(right, 0f, front), new Vector3(right, 0f, back));
        FenceRun(plot, "Fence Back", new Vector3(left, 0f, back), new Vector3(right, 0f, back));

        // Flower beds by the front wall.
        Block(plot, "Flower Bed Left", Mesh.Box, HomePalette.Soil, new Vector3(-3.4f, 0.12f, pathTo - 0.5f), new Vector3(2.6f, 0.16f, 0.8f));
        Block(plot, "Flower Bed Right", Mesh.Box, HomePalette.Soil, new Vector3(2.2f, 0.12f, pathTo - 0.5f), new Vector3(4.2f, 0.16f, 0.8f));
        for (int i = 0; i < 7; i++)
        {
            float x = i < 3 ? -4.3f + i * 0.9f : 0.6f + (i - 3) * 1.05f;
            Block(plot, $"Flower {i}", Mesh.Sphere, i % 2 == 0 ? HomePalette.FlowerPink : HomePalette.FlowerYellow,
                new Vector3(x, 0.36f, pathTo - 0.5f), new Vector3(0.42f));
        }
    }

    static void FenceRun(SceneObject parent, string name, Vector3 from, Vector3 to)
    {
        var run = Group(parent, name);
        var along = to - from;
        float length = along.Length();
        var direction = along / length;
        int posts = Math.Max(1, (int)MathF.Round(length / 1.25f));
        for (int i = 0; i <= posts; i++)
            Block(run, $"Post {i}", Mesh.Box, HomePalette.Fence, from + along * (i / (float)posts) + new Vector3(0f, 0.45f, 0f), new Vector3(0.16f, 0.9f, 0.16f));
        var middle = (from + to) / 2f;
        var railScale = MathF.Abs(direction.X) > 0.5f ? new Vector3(length, 0.1f, 0.08f) : new Vector3(0.08f, 0.1f, length);
        Block(run, "Rail Low", Mesh.Box, HomePalette.Fence, middle + new Vector3(0f, 0.3f, 0f), railScale);
        Block(run, "Rail High", Mesh.Box, HomePalette.Fence, middle + new Vector3(0f, 0.68f, 0f), railScale);
    }

    // The front door sits in the living room's half of the front wall.
    const float DoorX = -1.5f;
    const float DoorHalf = 0.65f;

    static SceneObject House(SceneObject home)
    {
        var house = Group(home, "House");
        house.Transform.LocalPosition = HouseCentre;

        Block(house, "Foundation", Mesh.Box, HomePalette.Stone, new Vector3(0f, 0.15f, 0f), new Vector3(2f * HalfWidth + 0.4f, 0.3f, 2f * HalfDepth + 0.4f));
        Rooms(house);
        OuterWalls(house);
        InnerWalls(house);
        HomeInterior.Build(house, FloorTop);
        Roof(house);
        return house;
    }

    static void Rooms(SceneObject house)
    {
        var rooms = Group(house, "Rooms");
        const float split = 0.6f;
        const float middle = 0.5f;
        Room(rooms, "Living Room", HomePalette.Wood, -HalfWidth, split, -HalfDepth, middle);
        Room(rooms, "Kitchen", HomePalette.Tiles, split, HalfWidth, -HalfDepth, middle);
        Room(rooms, "Bedroom", HomePalette.Carpet, -HalfWidth, split, middle, HalfDepth);
        Room(rooms, "Bathroom", HomePalette.BathTiles, split, HalfWidth, middle, HalfDepth);
    }

    static void Room(SceneObject parent, string name, Color floor, float x0, float x1, float z0, float z1)
    {
        var room = Group(parent, name);
        room.Transform.LocalPosition = new Vector3((x0 + x1) / 2f, FloorTop, (z0 + z1) / 2f);
        Block(room, "Floor", Mesh.Box, floor, new Vector3(0f, 0.01f, 0f), new Vector3(x1 - x0 - 0.1f, 0.02f, z1 - z0 - 0.1f));
    }

    static void OuterWalls(SceneObject house)
    {
        var walls = Group(house, "Outer Walls");
        float y = FloorTop + WallHeight / 2f;
        const float t = 0.22f;
        Block(walls, "Back Wall", Mesh.Box, HomePalette.Walls, new Vector3(0f, y, HalfDepth - t / 2f), new Vector3(2f * HalfWidth, WallHeight, t));
        Block(walls, "Left Wall", Mesh.Box, HomePalette.Walls, new Vector3(-HalfWidth + t / 2f, y, 0f), new Vector3(t, WallHeight, 2f * HalfDepth));
        Block(walls, "Right Wall", Mesh.Box, HomePalette.Walls, new Vector3(HalfWidth - t / 2f, y, 0f), new Vector3(t, WallHeight, 2f * HalfDepth));

        float frontZ = -HalfDepth + t / 2f;
        float leftEnd = DoorX - DoorHalf, rightStart = DoorX + DoorHalf;
        var front = Group(walls, "Front Wall");
        Block(front, "Front Wall Left", Mesh.Box, HomePalette.Walls, new Vector3((-HalfWidth + leftEnd) / 2f, y, frontZ), new Vector3(leftEnd + HalfWidth, WallHeight, t));
        Block(front, "Front Wall Right", Mesh.Box, HomePalette.Walls, new Vector3((rightStart + HalfWidth) / 2f, y, frontZ), new Vector3(HalfWidth - rightStart, WallHeight, t));
        const float doorHeight = 2.1f;
        Block(front, "Lintel", Mesh.Box, HomePalette.Walls, new Vector3(DoorX, FloorTop + (doorHeight + WallHeight) / 2f, frontZ), new Vector3(2f * DoorHalf, WallHeight - doorHeight, t));
        Block(front, "Door Frame", Mesh.Box, HomePalette.Trim, new Vector3(DoorX, FloorTop + doorHeight + 0.06f, frontZ - 0.05f), new Vector3(2f * DoorHalf + 0.2f, 0.12f, t + 0.04f));

        Block(front, "Front Door", Mesh.Box, HomePalette.Door, new Vector3(DoorX, FloorTop + doorHeight / 2f, frontZ - 0.03f), new Vector3(2f * DoorHalf - 0.04f, doorHeight, 0.12f));
        Block(front, "Door Knob", Mesh.Sphere, HomePalette.Gold, new Vector3(DoorX + DoorHalf - 0.25f, FloorTop + 1.0f, frontZ - 0.12f), new Vector3(0.14f));

        Window(front, "Front Window Left", new Vector3(-3.6f, 1.9f, -HalfDepth), facing: -Vector3.UnitZ, 1.6f);
        Window(front, "Front Window Right", new Vector3(2.8f, 1.9f, -HalfDepth), facing: -Vector3.UnitZ, 2.4f);
        Window(walls, "Left Window", new Vector3(-HalfWidth, 1.9f, -1.5f), facing: -Vector3.UnitX, 1.6f);
        Window(walls, "Right Window", new Vector3(HalfWidth, 1.9f, -1.5f), facing: Vector3.UnitX, 1.6f);
        Window(walls, "Back Window Left", new Vector3(-0.3f, 1.9f, HalfDepth), facing: Vector3.UnitZ, 1.4f);
        Window(walls, "Back Window Right", new Vector3(2.8f, 1.9f, HalfDepth), facing: Vector3.UnitZ, 1.2f);
    }

    static void Window(SceneObject parent, string name, Vector3 centre, Vector3 facing, float width)
    {
        bool alongX = MathF.Abs(facing.Z) > 0.5f;
        Vector3 Size(float w, float h, float d) => alongX ? new Vector3(w, h, d) : new Vector3(d, h, w);
        Block(parent, name + " Frame", Mesh.Box, HomePalette.Trim, centre + facing * 0.02f, Size(width + 0.24f, 1.34f, 0.28f));
        Block(parent, name, Mesh.Box, HomePalette.Glass, centre + facing * 0.05f, Size(width, 1.1f, 0.26f));
    }

    static void InnerWalls(SceneObject house)
    {
        var walls = Group(house, "Inner Walls");
        float y = FloorTop + WallHeight / 2f;
        const float t = 0.14f;
        const float x = 0.6f, z = 0.5f;
        float inner = HalfWidth - 0.22f, innerDepth = HalfDepth - 0.22f;

        // Between the front rooms, with a doorway from the living room to the kitchen.
        InnerWall(walls, "Living Kitchen Wall A", new Vector3(x, y, (-innerDepth - 2.4f) / 2f), new Vector3(t, WallHeight, innerDepth - 2.4f));
        InnerWall(walls, "Living Kitchen Wall B", new Vector3(x, y, (-1.2f + z) / 2f), new Vector3(t, WallHeight, z + 1.2f));
        // Between the back rooms.
        InnerWall(walls, "Bedroom Bathroom Wall", new Vector3(x, y, (z + innerDepth) / 2f), new Vector3(t, WallHeight, innerDepth - z));
        // Across the middle, with a door into the bedroom and one into the bathroom.
        InnerWall(walls, "Middle Wall A", new Vector3((-inner - 3.2f) / 2f, y, z), new Vector3(inner - 3.2f, WallHeight, t));
        InnerWall(walls, "Middle Wall B", new Vector3((-2.0f + 1.8f) / 2f, y, z), new Vector3(3.8f, WallHeight, t));
        InnerWall(walls, "Middle Wall C", new Vector3((3.0f + inner) / 2f, y, z), new Vector3(inner - 3.0f, WallHeight, t));
    }

    static void InnerWall(SceneObject parent, string name, Vector3 centre, Vector3 size) =>
        Block(parent, name, Mesh.Box, HomePalette.InnerWalls, centre, size);

    /// <summary>
    /// A gable roof whose ridge runs from the street to the back, so the front gable stands over the door;
    /// all under one object so it can be lifted off as a whole.
    /// </summary>
    static void Roof(SceneObject house)
    {
        var roof = Group(house, "Roof");
        const float rise = 3f;
        const float overhang = 0.45f;
        const float thick = 0.22f;

        // The attic is a box turned on its edge and squashed to the roof's pitch: a triangular gable at each end.
        var attic = Group(roof, "Attic");
        attic.Transform.LocalPosition = new Vector3(0f, WallTop, 0f);
        attic.Transform.LocalScale = new Vector3(1f, rise / HalfWidth, 1f);
        var gable = Block(attic, "Gables", Mesh.Box, HomePalette.Walls, Vector3.Zero,
            new Vector3(HalfWidth * MathF.Sqrt(2f), HalfWidth * MathF.Sqrt(2f), 2f * HalfDepth - 0.05f), isStatic: false);
        gable.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        float pitch = MathF.Atan2(rise, HalfWidth) * 180f / MathF.PI;
        float run = HalfWidth + overhang;
        float slope = run / MathF.Cos(pitch * MathF.PI / 180f);
        float midX = run / 2f;
        float midY = WallTop + rise - midX * (rise / HalfWidth) + thick / 2f;
        var size = new Vector3(slope, thick, 2f * HalfDepth + 2f * overhang);
        var left = Block(roof, "Roof Left", Mesh.Box, HomePalette.Roof, new Vector3(-midX, midY, 0f), size, isStatic: false);
        left.Transform.LocalEulerAngles = new Vector3(0f, 0f, pitch);
        var right = Block(roof, "Roof Right", Mesh.Box, HomePalette.Roof, new Vector3(midX, midY, 0f), size, isStatic: false);
        right.Transform.LocalEulerAngles = new Vector3(0f, 0f, -pitch);
        Block(roof, "Ridge", Mesh.Box, HomePalette.RoofRidge, new Vector3(0f, WallTop + rise + thick, 0f), new Vector3(0.4f, 0.18f, size.Z), isStatic: false);
        Block(roof, "Chimney", Mesh.Box, HomePalette.Chimney, new Vector3(2.6f, WallTop + rise - 0.6f, 1.6f), new Vector3(0.7f, 2f, 0.7f), isStatic: false);
        // A round attic window in the front gable.
        Block(roof, "Gable Window", Mesh.Cylinder, HomePalette.Glass, new Vector3(0f, WallTop + rise * 0.42f, -HalfDepth - 0.02f), new Vector3(0.9f, 0.1f, 0.9f), isStatic: false)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }

    static readonly (float X, float Z, float Width, float Depth, int Colours)[] NeighbourHouses =
    [
        (-17f, 2f, 7f, 6f, 0),
        (17f, 1.5f, 7.5f, 6.5f, 1),
        (-9f, 22f, 8f, 6f, 2),
        (8f, 23f, 7f, 6f, 3),
        (-31f, 1f, 7f, 6f, 2),
        (31f, 2f, 7f, 6f, 0),
    ];

    static void Neighbours(SceneObject home)
    {
        var street = Group(home, "Neighbours");
        for (int i = 0; i < NeighbourHouses.Length; i++)
        {
            var (x, z, width, depth, colours) = NeighbourHouses[i];
            Neighbour(street, $"Neighbour {i + 1}", new Vector3(x, 0f, z), width, depth, HomePalette.NeighbourWalls[colours], HomePalette.NeighbourRoofs[colours]);
        }
    }

    static void Neighbour(SceneObject parent, string name, Vector3 at, float width, float depth, Color walls, Color roof)
    {
        var house = Group(parent, name);
        house.Transform.LocalPosition = at;
        const float height = 2.8f, rise = 1.8f, overhang = 0.3f, thick = 0.2f;
        Block(house, "Body", Mesh.Box, walls, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth));

        // The attic is a box turned on its edge and squashed to the roof's pitch: a triangular gable at each end.
        var attic = Group(house, "Attic");
        attic.Transform.LocalPosition = new Vector3(0f, height, 0f);
        attic.Transform.LocalScale = new Vector3(1f, rise / (depth / 2f), 1f);
        // Its ends are flush with the side walls: a narrower gable bared a strip of the body's sunlit top along
        // each side, which read as a light seam. The lower half, inside the body, shares the side walls' plane,
        // colour and shading, so nothing shows where they meet.
        var gable = Block(attic, "Gables", Mesh.Box, walls, Vector3.Zero, new Vector3(width, depth / 2f * MathF.Sqrt(2f), depth / 2f * MathF.Sqrt(2f)));
        gable.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);

        // Each roof slab lies on the gable's slope, so no gap opens between them for the light to show through;
        // a ridge cap covers the notch where the two slabs meet.
        float halfDepth = depth / 2f;
        float pitch = MathF.Atan2(rise, halfDepth) * 180f / MathF.PI;
        float run = halfDepth + overhang;
        float slope = run / MathF.Cos(pitch * MathF.PI / 180f);
        float midZ = run / 2f;
        float midY = height + rise - midZ * (rise / halfDepth) + thick / 2f;
        var size = new Vector3(width + 0.6f, thick, slope);
        var front = Block(house, "Roof Front", Mesh.Box, roof, new Vector3(0f, midY, -midZ), size);
        front.Transform.LocalEulerAngles = new Vector3(-pitch, 0f, 0f);
        var back = Block(house, "Roof Back", Mesh.Box, roof, new Vector3(0f, midY, midZ), size);
        back.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        Block(house, "Ridge", Mesh.Box, roof, new Vector3(0f, height + rise + thick, 0f), new Vector3(size.X, 0.16f, 0.36f));

        Block(house, "Door", Mesh.Box, HomePalette.Door, new Vector3(0f, 1.05f, -depth / 2f - 0.03f), new Vector3(1.1f, 2.1f, 0.1f));
        Block(house, "Window Left", Mesh.Box, HomePalette.Glass, new Vector3(-width / 4f - 0.3f, 1.7f, -depth / 2f - 0.03f), new Vector3(1.3f, 1f, 0.1f));
        Block(house, "Window Right", Mesh.Box, HomePalette.Glass, new Vector3(width / 4f + 0.3f, 1.7f, -depth / 2f - 0.03f), new Vector3(1.3f, 1f, 0.1f));
    }

    static readonly Vector3[] RoundTrees =
    [
        new(-7.5f, 0f, -4.5f), new(7.8f, 0f, 9.5f), new(-7.8f, 0f, 9.8f), new(-13f, 0f, -4.5f), new(13f, 0f, -4.8f),
        new(-23f, 0f, 8f), new(23f, 0f, 9f), new(0f, 0f, 17f), new(-20f, 0f, 20f), new(20f, 0f, 18f),
    ];

    static readonly Vector3[] PineTrees =
    [
        new(8.2f, 0f, -4.2f), new(-13.5f, 0f, 9f), new(13.5f, 0f, 10f), new(-3f, 0f, 26f), new(15f, 0f, 28f), new(-25f, 0f, -4f), new(25f, 0f, -4.5f),
    ];

    static void Trees(SceneObject home)
    {
        var trees = Group(home, "Trees");
        for (int i = 0; i < RoundTrees.Length; i++)
        {
            var at = RoundTrees[i];
            float size = 1f + (i % 3) * 0.18f;
            Block(trees, $"Tree {i} Trunk", Mesh.Cylinder, HomePalette.Trunk, at + new Vector3(0f, 0.9f * size, 0f), new Vector3(0.36f, 1.8f * size, 0.36f));
            Block(trees, $"Tree {i} Crown", Mesh.Sphere, i % 2 == 0 ? HomePalette.Leaves : HomePalette.LeavesLight,
                at + new Vector3(0f, 2.5f * size, 0f), new Vector3(2.4f * size, 2.2f * size, 2.4f * size));
        }
        for (int i = 0; i < PineTrees.Length; i++)
        {
            var at = PineTrees[i];
            Block(trees, $"Pine {i} Trunk", Mesh.Cylinder, HomePalette.Trunk, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f));
            Block(trees, $"Pine {i} Crown", Mesh.Cone(), HomePalette.Pine, at + new Vector3(0f, 2.2f, 0f), new Vector3(1.9f, 3.2f, 1.9f));
        }
    }

    static SceneObject Group(SceneObject parent, string name) => new(parent.World, name, parent);

    static SceneObject Block(SceneObject parent, string name, Mesh mesh, Color color, Vector3 localPosition, Vector3 scale, bool isStatic = true) =>
        Solids.Create(parent, name, mesh, color, localPosition, scale, isStatic: isStatic);
}
