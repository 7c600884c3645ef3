/*
 * Builds the home scene and measures the props' boxes in it, so that a prop moved, turned or
 * resized into a wall, a neighbour or Rodi's way is caught. BoundsOf turns a look into a box and
 * RoomOf finds a room from a box's centre; the tests then compare boxes with Rooms, with Fixed and
 * with Rodi's spots. The two close-up tests move the one prop camera from prop to prop and project
 * the same boxes onto a screen. Each test gathers its findings in a list and asserts once at the
 * end, so a single run names every misplaced prop.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Home;

/// <summary>
/// Where the props stand, over every prop and every one of its looks: on the floor of one room, clear of the
/// walls and of each other, with a spot for Rodi beside each, and a close-up that shows both him and the prop.
/// </summary>
public class PropLayoutTests
{
    /// <summary>A rectangle of the floor plan in world metres: x from X0 to X1, z from Z0 to Z1.</summary>
    sealed record Area(string Name, float X0, float X1, float Z0, float Z1)
    {
        /// <summary>
        /// Compares the floor plan only, so height plays no part; a positive margin lets the box
        /// stick out by that much on each side.
        /// </summary>
        public bool Holds(Bounds b, float margin = 0f) =>
            b.Min.X >= X0 - margin && b.Max.X <= X1 + margin && b.Min.Z >= Z0 - margin && b.Max.Z <= Z1 + margin;

        /// <summary>
        /// The whole circle around p has to fit, not just its centre: with radius 0.25 the living
        /// room takes x from House.X - 4.53 to House.X + 0.28.
        /// </summary>
        public bool Holds(Vector3 p, float radius) => p.X - radius >= X0 && p.X + radius <= X1 && p.Z - radius >= Z0 && p.Z + radius <= Z1;
    }

    // The rooms inside the walls' faces (outer walls 0.22 m, inner walls 0.14 m thick), and the lawn in front.
    static readonly Vector3 House = HomeWorld.HouseCentre;
    /// <summary>
    /// House has to stay declared above this array, because static initialisers run in textual
    /// order. The gap between the living room's +0.53 and the kitchen's +0.67 is the inner wall, so
    /// a centre inside a wall belongs to no room.
    /// </summary>
    static readonly Area[] Rooms =
    [
        new("living room", House.X - 4.78f, House.X + 0.53f, House.Z - 3.78f, House.Z + 0.43f),
        new("kitchen", House.X + 0.67f, House.X + 4.78f, House.Z - 3.78f, House.Z + 0.43f),
        new("bedroom", House.X - 4.78f, House.X + 0.53f, House.Z + 0.57f, House.Z + 3.78f),
        new("bathroom", House.X + 0.67f, House.X + 4.78f, House.Z + 0.57f, House.Z + 3.78f),
        new("front garden", HomeLayout.PlotLeft + 0.2f, HomeLayout.PlotRight - 0.2f, HomeLayout.PlotFront + 0.2f, HomeLayout.HouseFront),
    ];

    /// <summary>
    /// A look at most this tall counts as a rug: furniture and Rodi may both stand on it.
    /// </summary>
    const float FloorCovering = 0.06f;
    /// <summary>
    /// The distance Rodi's spot keeps from walls and furniture, and half the width of the box that
    /// stands for him in the close-up.
    /// </summary>
    const float RodiRadius = 0.25f;
    /// <summary>
    /// Boxes must sink into each other by more than this on every axis to overlap, so neighbours
    /// that share a face pass. With a.Max.X at 2.005 and b.Min.X at 2 the test is 2 &lt; 1.995,
    /// which is false.
    /// </summary>
    const float Touching = 0.01f;

    /// <summary>
    /// xUnit creates the class anew for each test case, so a camera moved by one test does not
    /// carry over to the next.
    /// </summary>
    readonly HomeScene home = new();

    PropsHandler[] Props => home.Manager.AllProps.Select(p => p.RequireComponent<PropsHandler>()).ToArray();

    /// <summary>What already stands in the rooms before any prop: the window seat, the open doors.</summary>
    (string Name, Bounds Box)[] Fixed => new[] { "Window Seat", "Door Hinge", "Kitchen Door" }
        .Select(n => (n, BoundsOf(home.World.Find(n) ?? throw new Xunit.Sdk.XunitException(n + " is missing")))).ToArray();

    /// <summary>The world box the look's pieces fill, turns included.</summary>
    static Bounds BoundsOf(SceneObject look)
    {
        // Inactive renderers count too, because the tests measure looks that need not be the one
        // showing.
        var renderers = look.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // The union starts from a real piece, since an all-zero box would stretch it to the
        // world's origin. A look without renderers fails here.
        var box = renderers[0].WorldBounds;
        foreach (var r in renderers.Skip(1)) box = box.Encapsulate(r.WorldBounds);
        return box;
    }

    /// <summary>
    /// All three axes must cross, so something hung above a piece of furniture is no clash even
    /// where their floor plans meet. The boxes follow the world axes, so a turned prop also claims
    /// corners it does not fill.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X - Touching && b.Min.X < a.Max.X - Touching && a.Min.Z < b.Max.Z - Touching && b.Min.Z < a.Max.Z - Touching &&
        a.Min.Y < b.Max.Y - Touching && b.Min.Y < a.Max.Y - Touching;

    static bool IsFloorCovering(Bounds b) => b.Size.Y <= FloorCovering;

    /// <summary>
    /// Goes by the centre alone, so a box that pokes through a wall still gets a room to be
    /// reported against. A centre in no room ends the test at once instead of joining the list.
    /// </summary>
    static Area RoomOf(Bounds b) => Rooms.FirstOrDefault(r => r.Holds(b.Center, 0f)) ?? throw new Xunit.Sdk.XunitException($"{b.Center} is in no room");

    [Fact]
    public void EveryLookStandsOnItsRoomsFloorOrHangsOnAWallWithoutGoingThroughOne()
    {
        var problems = new List<string>();
        foreach (var prop in Props)
            foreach (var look in prop.MyPropSets)
            {
                var box = BoundsOf(look);
                // The first look decides the room for the whole set, so another look whose centre
                // slipped next door is reported as going through a wall rather than measured
                // against the wrong room.
                var room = RoomOf(BoundsOf(prop.MyPropSets[0]));
                string name = $"{prop.MyName}: {look.Name}";
                if (!room.Holds(box)) problems.Add($"{name} reaches through a wall of the {room.Name}: {box.Min} … {box.Max}");
                float floor = prop.Transform.Position.Y;
                // Tolerates 5 cm either way, so a look sunk deeper into the floor is reported just
                // like one that hovers, unless it is at a wall.
                bool onFloor = box.Min.Y <= floor + 0.05f && box.Min.Y >= floor - 0.05f;
                // One side within 5 cm of a wall's face is enough to hang there. A side beyond the
                // face gives a negative distance and passes here, but room.Holds has already
                // reported it.
                bool onWall = box.Min.X - room.X0 < 0.05f || room.X1 - box.Max.X < 0.05f || box.Min.Z - room.Z0 < 0.05f || room.Z1 - box.Max.Z < 0.05f;
                if (!onFloor && !onWall) problems.Add($"{name} floats: its bottom is at {box.Min.Y}, the floor at {floor}");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void NoTwoPropsOverlapWhicheverLooksAreChosen()
    {
        var problems = new List<string>();
        var props = Props;
        // Starting j after i takes each pair once and never pairs two looks of one prop, which
        // share a place because only one is chosen.
        for (int i = 0; i < props.Length; i++)
            for (int j = i + 1; j < props.Length; j++)
                foreach (var a in props[i].MyPropSets)
                    foreach (var b in props[j].MyPropSets)
                    {
                        var boxA = BoundsOf(a);
                        var boxB = BoundsOf(b);
                        // A rug lies under the furniture that stands on it.
                        if (IsFloorCovering(boxA) != IsFloorCovering(boxB)) continue;
                        if (Overlap(boxA, boxB)) problems.Add($"{props[i].MyName} ({a.Name}) and {props[j].MyName} ({b.Name}) overlap");
                    }
        // Rugs get no exception here, so one that reaches into a door's or the window seat's box
        // is reported.
        foreach (var prop in props)
            foreach (var look in prop.MyPropSets)
                foreach (var (name, box) in Fixed)
                    if (Overlap(BoundsOf(look), box)) problems.Add($"{prop.MyName} ({look.Name}) stands in the {name}");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void RodiStandsBesideEveryPropClearOfEveryLookFacingIt()
    {
        var problems = new List<string>();
        var props = Props;
        foreach (var prop in props)
        {
            var spot = prop.RodiPos!.Transform;
            var at = spot.Position;
            var room = RoomOf(BoundsOf(prop.MyPropSets[0]));
            if (!room.Holds(at, RodiRadius)) problems.Add($"{prop.MyName}: Rodi's spot {at} is not in the {room.Name}");
            var centre = Vector3.Zero;
            // The prop he is looking at is among the others, so he must also keep clear of each of
            // its own looks.
            foreach (var other in props)
                foreach (var look in other.MyPropSets)
                {
                    var box = BoundsOf(look);
                    if (IsFloorCovering(box)) continue;
                    // Clamping gives the box's point nearest to him, or his own position when he
                    // is inside, which makes the gap 0. For a box from x 1 to 2 and a spot level
                    // with it at x 2.2, the gap is 0.2 and is reported. Height is dropped, so
                    // things hanging over his spot count too.
                    var nearest = Vector3.Clamp(at, box.Min, box.Max);
                    float gap = Vector2.Distance(new(nearest.X, nearest.Z), new(at.X, at.Z));
                    if (gap < RodiRadius) problems.Add($"{prop.MyName}: Rodi's spot is inside {other.MyName} ({look.Name}), {gap:F2} m from it");
                }
            foreach (var (name, box) in Fixed)
            {
                var nearest = Vector3.Clamp(at, box.Min, box.Max);
                if (Vector2.Distance(new(nearest.X, nearest.Z), new(at.X, at.Z)) < RodiRadius) problems.Add($"{prop.MyName}: Rodi's spot is in the {name}");
            }
            // Dividing each centre by the number of looks sums to their average, so he is to face
            // the middle of the set whichever look is chosen.
            foreach (var look in prop.MyPropSets) centre += BoundsOf(look).Center / prop.MyPropSets.Length;
            var toProp = Vector3.Normalize((centre - at) with { Y = 0f });
            // 0.9 is the cosine of about 26 degrees, the furthest he may look aside.
            if (Vector3.Dot(spot.Forward, toProp) < 0.9f) problems.Add($"{prop.MyName}: Rodi does not face it");
            // Takes the nearest look, so a small one may stand further off as long as another of
            // the set is within 1.2 m.
            float near = prop.MyPropSets.Min(l =>
            {
                var box = BoundsOf(l);
                var n = Vector3.Clamp(at, box.Min, box.Max);
                return Vector2.Distance(new(n.X, n.Z), new(at.X, at.Z));
            });
            if (near > 1.2f) problems.Add($"{prop.MyName}: Rodi stands {near:F2} m away, not beside it");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryPointHeWalksToIsOnTheMainGroundWithWhicheverLookOfWhicheverPropStandsNearIt()
    {
        // As the home bakes its walkable area: the house and garden's own colliders, then one look at a time.
        var nav = home.World.FindObjectOfType<HomeNavigation>()!;
        var walls = new List<Vector2[]>();
        // Furniture is left out here and handed to Check separately, so a blocked point can be
        // blamed on one look.
        foreach (var c in home.World.Find("Home World")!.GetComponentsInChildren<Collider>())
            if (c.IsActiveAndEnabled && !c.IsTrigger && c.AttachedRigidbody is null && !HomeNavigation.IsFurniture(c) && HomeNavigation.TryCut(c, out var outline))
                walls.Add(outline);
        var points = HomePoints.Inside.Append(HomePoints.Garden).Append(HomePoints.WelcomeMat).ToArray();
        var problems = new List<string>();
        void Check(IReadOnlyList<Vector2[]> furniture, string with)
        {
            // Floors, agent radius and cell size come from the scene's own navigation, so the
            // check follows its settings.
            var area = HomeNavigation.Bake(nav.Floors, walls, furniture, nav.AgentRadius, nav.CellSize, out _);
            foreach (var point in points)
                if (area.RegionOf(point.At) != 0) problems.Add($"{point.Name} at {point.At} is off the main ground {with}");
        }
        // The empty house goes first, to tell a point that is off the ground anyway from one that
        // a look blocks.
        Check([], "of the bare house");
        foreach (var prop in Props)
            foreach (var look in prop.MyPropSets)
                if (HomeNavigation.TryCut(look.RequireComponent<BoxCollider>(), out var outline))
                    Check([outline], $"once the {prop.MyName} ({look.Name}) stands");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The player watches the close-up for the prop: Rodi stands beside it as the close-up camera sees it, his
    /// outline on the screen covering at most a small part of each look's, never between the camera and it.
    /// </summary>
    [Fact]
    public void InEveryCloseUpRodiStandsBesideEveryLookNotInFrontOfIt()
    {
        // The largest share of a look's screen rectangle that Rodi's may overlap.
        const float MostCovered = 0.15f;
        var problems = new List<string>();
        var screen = new Screen { Width = 1280, Height = 720 };
        var camera = home.Manager.PropCam!.RequireComponent<Camera>();
        (Vector2 Min, Vector2 Max) Outline(Bounds box)
        {
            // Starts inside out, so the first corner sets both ends.
            Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            // The three bits of c choose the low or high end of x, y and z: c = 5, binary 101, is
            // Max.X, Min.Y, Max.Z.
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
                var s = camera.WorldToScreenPoint(corner, screen);
                min = Vector2.Min(min, new(s.X, s.Y));
                max = Vector2.Max(max, new(s.X, s.Y));
            }
            return (min, max);
        }
        foreach (var prop in Props)
        {
            // Outline reads the camera as it stands, so it has to be moved before either outline
            // is taken.
            camera.Transform.Position = prop.CameraPos!.Transform.Position;
            camera.Transform.Rotation = prop.CameraPos.Transform.Rotation;
            var at = prop.RodiPos!.Transform.Position;
            var rodi = Outline(Bounds.FromMinMax(at - new Vector3(RodiRadius, 0f, RodiRadius), at + new Vector3(RodiRadius, 1.95f, RodiRadius)));
            foreach (var look in prop.MyPropSets)
            {
                var seen = Outline(BoundsOf(look));
                // Clamping at zero matters: rectangles apart on both axes would give two negative
                // sides and a positive area. With the look from x 100 to 300 and Rodi from 250 to
                // 400, the shared width is 50.
                var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(seen.Max, rodi.Max) - Vector2.Max(seen.Min, rodi.Min));
                var size = seen.Max - seen.Min;
                // A shared 50 by 100 on a look of 200 by 100 is 0.25, which is reported. Depth is
                // not considered, so standing behind the look counts the same.
                float covered = overlap.X * overlap.Y / (size.X * size.Y);
                if (covered > MostCovered) problems.Add($"{prop.MyName}: Rodi covers {covered:P0} of {look.Name} in the close-up");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void EveryCloseUpShowsThePropAboveThePickerAndRodiHeadToFoot(int width, int height)
    {
        var problems = new List<string>();
        var screen = new Screen { Width = width, Height = height };
        var camera = home.Manager.PropCam!.RequireComponent<Camera>();
        foreach (var prop in Props)
        {
            camera.Transform.Position = prop.CameraPos!.Transform.Position;
            camera.Transform.Rotation = prop.CameraPos.Transform.Rotation;
            Vector2 Seen(Vector3 p, string what)
            {
                var s = camera.WorldToScreenPoint(p, screen);
                if (s.Z <= 0f) problems.Add($"{prop.MyName}: {what} is behind the camera");
                // Fractions of the screen, with y growing downwards: 0 is the top edge and 1 the
                // bottom.
                return new Vector2(s.X / width, s.Y / height);
            }
            foreach (var look in prop.MyPropSets)
            {
                var box = BoundsOf(look);
                for (int c = 0; c < 8; c++)
                {
                    var corner = new Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
                    var s = Seen(corner, look.Name);
                    if (s.X is < 0f or > 1f || s.Y is < 0f or > 1f) problems.Add($"{prop.MyName}: {look.Name} leaves the frame at {s}");
                }
                // Only the centre has to clear the picker, whose top is at 0.7; the look's lower
                // part may run behind it.
                var middle = Seen(box.Center, look.Name);
                // The picker covers the bottom 30 % of the screen while a look is chosen.
                if (middle.Y > 0.68f) problems.Add($"{prop.MyName}: {look.Name} sits behind the picker at {middle}");
            }
            // Only the roof and the street-side wall step aside: the camera stays in front of the others.
            var eye = camera.Transform.Position - House;
            // Measured from the house's centre: an eye at z -6 is out on the street side and
            // passes, one at x 6, z 0 is beyond a side wall and fails, and one within the walls
            // passes.
            if (eye.Z > -3.78f && (MathF.Abs(eye.X) > 4.78f || eye.Z > 3.78f)) problems.Add($"{prop.MyName}: the close-up looks through an outer wall from {eye}");
            var feet = Seen(prop.RodiPos!.Transform.Position, "Rodi's feet");
            var head = Seen(prop.RodiPos.Transform.Position + new Vector3(0f, 1.95f, 0f), "Rodi's head");
            if (head.Y < 0.02f || head.X is < 0.02f or > 0.98f) problems.Add($"{prop.MyName}: Rodi's head is out of the frame at {head}");
            // Feet may be hidden by the picker, as only the screen's own bottom edge limits them.
            if (feet.Y > 1f || feet.X is < 0.02f or > 0.98f) problems.Add($"{prop.MyName}: Rodi's feet are out of the frame at {feet}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
