/*
 * Builds the gallery's 3D scene and the flat sprite board, and returns what the canvas needs from
 * them. Build sets the sky and fog, then creates the main camera with its GalleryViews, because
 * the physics and walking corners take both the views and the lens. The light, the shapes, the
 * ring and the confetti follow, then the board and the three corners. Solid is the shared helper
 * for coloured meshes, also called by other corner builders, while Sprite and StarPoints serve the
 * board.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// The gallery's 3D stage (one shape per primitive kind), its physics, walking and figure corners further
/// along the ground, and its 2D corner (an orthographic camera over sprites).
/// </summary>
public static class GalleryWorld
{
    static readonly Color Grass = Color.FromHex("#8CCB6E");
    static readonly Color Sky = Color.FromHex("#A9D8F5");

    // Far from the stage, so only the 2D camera sees the sprites.
    static readonly Vector3 BoardCentre = new(1000f, 0f, 0f);

    /// <summary>
    /// The index sets a shape's place and spin, so reordering entries moves them. Eight entries
    /// fill two rows of four, and a ninth would open a third row at z 4.8.
    /// </summary>
    static readonly (string Name, Mesh Mesh, string Colour)[] Shapes =
    [
        ("Box", Mesh.Box, "#FF8A65"),
        ("RoundedBox", Mesh.RoundedBox(0.2f), "#FFB43C"),
        ("Sphere", Mesh.Sphere, "#FFD95A"),
        ("Cylinder", Mesh.Cylinder, "#7ED6A5"),
        ("Capsule", Mesh.Capsule(2f), "#5EC8E5"),
        ("Cone", Mesh.Cone(), "#7E9CF5"),
        ("Plane", Mesh.Plane, "#B98CF0"),
        ("Torus", Mesh.Torus(0.18f), "#F57EB6"),
    ];

    /// <summary>The main camera's views, in the order of the view buttons and the keys 1 to 4.</summary>
    public static readonly CameraPreset[] Views =
    [
        CameraPreset.LookingAt("Shapes", new Vector3(0.6f, 6.5f, -8.5f), new Vector3(1.4f, -0.8f, 2.4f)),
        CameraPreset.Framing("Physics", PhysicsCorner.Centre + new Vector3(0.2f, 1.4f, 0.3f), yaw: 0f, pitch: 20f, distance: 10.5f, lift: 8f, shift: 2f),
        CameraPreset.Framing("Walking", WalkingCorner.Centre + new Vector3(0f, 0.5f, 0f), yaw: 0f, pitch: 40f, distance: 11f, lift: 8f, shift: 2f),
        CameraPreset.Framing("Figure", FigureCorner.Centre + new Vector3(0f, 1.5f, 0f), yaw: 0f, pitch: 10f, distance: 6.8f, lift: 7f, shift: 2f),
    ];

    public static GalleryStage Build(World world)
    {
        world.Render.SkyColor = Color.FromHex("#DDEEFF");
        world.Render.AmbientColor = Color.FromHex("#8899AA");
        world.Render.AmbientIntensity = 0.55f;
        // Fog and camera background use the same colour, so distant ground fades into the sky
        // without a visible edge.
        world.Render.FogColor = Sky;
        world.Render.FogDensity = 0.015f;

        var camera = world.Create("Main Camera");
        camera.Tag = "MainCamera";
        // The camera starts at view 0, which is also the initial value of GalleryViews.Current, so
        // the first marked button matches the picture.
        camera.Transform.SetPositionAndRotation(Views[0].Position, Views[0].Rotation);
        var lens = camera.AddComponent<Camera>(c => { c.BackgroundColor = Sky; c.FieldOfView = 50f; });
        var views = camera.AddComponent<GalleryViews>(v => { v.Presets = Views; v.Camera = camera; });

        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 0.95f);

        // One lawn under the stage and the corners.
        Solid(world, "Ground", Mesh.Plane, Grass, new Vector3(45f, 0f, 6f), new Vector3(150f, 1f, 40f), isStatic: true);
        Solid(world, "Stage", Mesh.Cylinder, Color.FromHex("#D8C2A4"), new Vector3(2.1f, 0.05f, 1.2f), new Vector3(11.5f, 0.1f, 5.6f), isStatic: true);

        for (int i = 0; i < Shapes.Length; i++)
        {
            var (name, mesh, colour) = Shapes[i];
            // Integer division gives the row and the remainder the column. The second row is
            // shifted by half the 2.2 spacing, so its shapes stand in the gaps of the first: i = 5
            // gives x = -1.2 + 2.2 + 1.1 = 2.1 and z = 2.4.
            float x = -1.2f + (i % 4) * 2.2f + (i / 4) * 1.1f;
            float z = (i / 4) * 2.4f;
            var shape = Solid(world, name, mesh, Color.FromHex(colour), new Vector3(x, 0.9f, z), new Vector3(1.3f), isStatic: false);
            // The capsule is recognised by its mesh kind, not its name, and this replaces the
            // scale of 1.3 given above.
            if (mesh.Kind == PrimitiveKind.Capsule) shape.Transform.LocalScale = new Vector3(0.7f);
            // Turning speeds run from 35 to 63 degrees per second, so the shapes drift out of
            // step. Those with an even index also turn about X.
            shape.AddComponent<Spinner>(s => s.DegreesPerSecond = new Vector3(i % 2 == 0 ? 15f : 0f, 35f + i * 4f, 0f));
        }

        var ring = world.Create("Ring Line");
        ring.AddComponent<LineRenderer>(line =>
        {
            line.Loop = true;
            line.Width = 0.06f;
            line.Color = Color.FromHex("#FFFFFF");
            // Loop joins the last point to the first, so k stops at 47; a point at 48 would repeat
            // point 0. The ellipse shares the stage's centre, and its radii of 6.1 and 3.1 lie
            // just outside the stage's 5.75 and 2.8.
            for (int k = 0; k < 48; k++)
            {
                float a = k / 48f * MathF.Tau;
                line.Positions.Add(new Vector3(2.1f + MathF.Cos(a) * 6.1f, 0.12f, 1.2f + MathF.Sin(a) * 3.1f));
            }
        });

        var fountain = world.Create("Confetti");
        fountain.Transform.Position = new Vector3(7.2f, 0.3f, 2.5f);
        var burst = fountain.AddComponent<ParticleBurst>(p =>
        {
            p.Count = 40;
            p.StartSpeed = 4.5f;
            p.StartSize = 0.14f;
            p.StartLifetime = 1.6f;
            p.StartColor = Color.FromHex("#FFD95A");
            // Only the alpha of the end colour is zero, so particles turn pink while they fade
            // out.
            p.EndColor = Color.FromHex("#F57EB6").WithAlpha(0f);
            p.Spread = 30f;
        });
        fountain.AddComponent<BurstTimer>(t => t.Burst = burst);

        BuildBoard(world);

        PhysicsCorner.Build(world, views, lens);
        WalkingCorner.Build(world, views, lens);
        var figure = FigureCorner.Build(world);
        return new GalleryStage(views, figure);
    }

    /// <summary>The 2D corner: a clock face with a turning hand, a ring, a rounded card, a star and a line.</summary>
    static void BuildBoard(World world)
    {
        var camera = world.Create("Board Camera");
        camera.Transform.Position = BoardCentre + new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5f;
            // Clearing depth alone keeps the colours already drawn, so the sprites lie over the
            // main camera's picture instead of replacing it. That needs this camera to draw after
            // the main one, hence the Depth below.
            c.ClearMode = CameraClearMode.DepthOnly;
            c.Depth = 1f;
        });

        // The board's sprites are placed from this point, so changing the offset moves the whole
        // group within the picture.
        var corner = BoardCentre + new Vector3(6.2f, -2.6f, 0f);
        // The card lies 0.2 further from the camera and sorts at -1, which keeps it behind the
        // sprites placed on it.
        Sprite(world, "Card", corner + new Vector3(0f, 0f, 0.2f), s =>
        {
            s.Shape = SpriteShape.RoundedRect;
            s.Size = new Vector2(4.6f, 3.4f);
            s.CornerRadius = 0.4f;
            s.Color = Color.FromHex("#FFFFFFDD");
            s.SortingOrder = -1;
        });
        Sprite(world, "Face", corner + new Vector3(-1.1f, 0.3f, 0f), s => { s.Radius = 0.9f; s.Color = Color.FromHex("#2E3A59"); });
        // Face, ring and hand share one position, so sorting order decides the overlap: the ring
        // at 1 covers the face's rim and the hand at 2 covers both.
        Sprite(world, "Face Ring", corner + new Vector3(-1.1f, 0.3f, 0f), s =>
        {
            s.Shape = SpriteShape.Ring;
            s.Radius = 0.9f;
            s.Thickness = 0.12f;
            s.Color = Color.FromHex("#FFD95A");
            s.SortingOrder = 1;
        });
        var hand = Sprite(world, "Hand", corner + new Vector3(-1.1f, 0.3f, 0f), s =>
        {
            s.Shape = SpriteShape.RoundedRect;
            s.Size = new Vector2(0.14f, 0.75f);
            s.CornerRadius = 0.07f;
            s.Color = Color.FromHex("#FFFFFF");
            s.SortingOrder = 2;
        });
        // Pivot the hand at the clock's centre by hanging it on a turning parent.
        var pivot = world.Create("Hand Pivot");
        // The pivot must have the same offset as the face, or the hand would circle around another
        // point.
        pivot.Transform.Position = corner + new Vector3(-1.1f, 0.3f, 0f);
        hand.Owner.SetParent(pivot);
        // Set after SetParent so that it counts from the pivot. The hand is 0.75 long, so it
        // reaches from -0.025 to 0.725 and stays within the ring's inner edge at 0.78.
        hand.Owner.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        // At 120 degrees per second the hand makes a full turn in three seconds.
        pivot.AddComponent<Spinner>(s => s.DegreesPerSecond = new Vector3(0f, 0f, -120f));

        Sprite(world, "Arc", corner + new Vector3(1.1f, 0.3f, 0f), s =>
        {
            s.Shape = SpriteShape.Ring;
            s.Radius = 0.8f;
            s.Thickness = 0.22f;
            s.ArcDegrees = 270f;
            s.Color = Color.FromHex("#7ED6A5");
        });
        Sprite(world, "Star", corner + new Vector3(0f, -1.1f, 0f), s =>
        {
            s.Shape = SpriteShape.Polygon;
            s.Points = StarPoints(0.55f, 0.24f);
            s.Color = Color.FromHex("#FFB43C");
        });
        Sprite(world, "Underline", corner + new Vector3(0f, -1.55f, 0f), s =>
        {
            s.Shape = SpriteShape.Line;
            s.Points = [new Vector2(-1.8f, 0f), new Vector2(-0.6f, 0.12f), new Vector2(0.6f, -0.12f), new Vector2(1.8f, 0f)];
            s.Thickness = 0.06f;
            s.Color = Color.FromHex("#F57EB6");
        });
    }

    /// <summary>
    /// Pass isStatic false for anything that moves or should light up under the pointer, since
    /// PointerHighlighter skips static renderers.
    /// </summary>
    internal static SceneObject Solid(World world, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, bool isStatic) =>
        Solids.Create(world, name, mesh, color, position, scale, isStatic: isStatic);

    /// <summary>
    /// Returns the sprite so that a caller can reach its Owner, as the clock hand does to change
    /// its parent.
    /// </summary>
    static Sprite2D Sprite(World world, string name, Vector3 position, Action<Sprite2D> setup)
    {
        var obj = world.Create(name);
        obj.Transform.Position = position;
        return obj.AddComponent(setup);
    }

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the outer and inner radius, starting
    /// straight up. With 0.55 and 0.24 the first is (0, 0.55) and the second, at 126 degrees, about
    /// (-0.14, 0.19). The first point is not repeated at the end.
    /// </summary>
    static Vector2[] StarPoints(float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }
}
