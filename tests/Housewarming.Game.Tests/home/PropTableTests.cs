/*
 * Checks the prop table as data, then its close-ups in a built home scene. The data tests sort
 * entries into rooms by position and look at prices, reveal styles and the shapes of the looks.
 * The last test links each scene prop to its table entry by id and projects the entry's centre
 * through the prop camera.
 */
using System.Numerics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;

namespace Housewarming.Game.Tests.Home;

/// <summary>The shipped prop table furnishes every room, and its close-ups frame what they show.</summary>
public class PropTableTests
{
    /// <summary>
    /// The order of the arms matters: the garden is taken out first, so the later ones need only
    /// the inner walls. X 2, Z 1 matches none of the first four and lands in the bathroom.
    /// </summary>
    static string RoomOf(PropEntry p) => p switch
    {
        { Z: < -4.2f } or { X: < -5.1f or > 5.1f } => "garden",
        { X: < 0.6f, Z: < 0.5f } => "living room",
        { Z: < 0.5f } => "kitchen",
        { X: < 0.6f } => "bedroom",
        _ => "bathroom",
    };

    [Fact]
    public void EveryRoomGetsFourPropsTheGardenTwoAndPricesRiseFromOneToFive()
    {
        var props = PropTable.Entries;
        Assert.True(props.Length >= 18);
        var rooms = props.GroupBy(RoomOf).ToDictionary(g => g.Key, g => g.Count());
        // A room without props counts as 0 and fails under its own name, instead of a missing-key
        // exception.
        foreach (var room in new[] { "living room", "kitchen", "bedroom", "bathroom" }) Assert.True(rooms.GetValueOrDefault(room) >= 4, room);
        Assert.True(rooms.GetValueOrDefault("garden") >= 2);
        Assert.Equal(1, props[0].Stars);
        Assert.Equal(5, props[^1].Stars);
        // Equal neighbours are allowed. Together with the two ends checked above, this keeps each
        // price between 1 and 5.
        for (int i = 1; i < props.Length; i++) Assert.True(props[i].Stars >= props[i - 1].Stars, props[i].Name);
        Assert.Equal(PreferenceKeys.AddedPropsDefault, PropTable.TodoCapacity);
    }

    [Fact]
    public void EveryRevealStyleIsUsedByAtLeastTwoProps()
    {
        // Walks the enum itself, so a newly added style fails until two props use it.
        foreach (var reveal in Enum.GetValues<Reveal>())
            Assert.True(PropTable.Entries.Count(p => p.Reveal == reveal) >= 2, reveal.ToString());
    }

    /// <summary>Looks that differ only in colour would share their pieces' shapes, sizes and places.</summary>
    static string ShapeOf(VariantModel look) => string.Join(";", look.Parts.SelectMany(p => p.Pieces)
        .Select(p => $"{p.Mesh.Kind}:{p.Size.X:F2}x{p.Size.Y:F2}x{p.Size.Z:F2}@{p.At.X:F2},{p.At.Y:F2},{p.At.Z:F2}").Order());

    [Fact]
    public void EveryPropHasThreeLooksOfDifferentShapesAndMovingPartsForItsReveal()
    {
        foreach (var prop in PropTable.Entries)
        {
            Assert.Equal(PropsHandler.VariantCount, prop.Looks.Length);
            // ShapeOf sorts its pieces and rounds to two decimals, so neither a reordered list nor
            // a shift too small to change the rounding makes a look different.
            Assert.Equal(3, prop.Looks.Select(ShapeOf).Distinct().Count());
            if (prop.Reveal is Reveal.Bob or Reveal.PushOut or Reveal.Parts)
                Assert.All(prop.Looks, look => Assert.True(look.Parts.Length >= 2, $"{prop.Name}: {look.Name} has nothing to move"));
        }
    }

    [Fact]
    public void EveryCloseUpSeesItsPropAboveTheVariantPicker()
    {
        var home = new HomeScene();
        var camera = home.Manager.PropCam!.RequireComponent<Camera>();
        var screen = home.World.Screen;
        foreach (var obj in home.Manager.AllProps)
        {
            var prop = obj.RequireComponent<PropsHandler>();
            // Ids start at 1, so id 1 is entry 0.
            var entry = PropTable.Entries[prop.MyId - 1];
            // One box around all the looks together, in the prop's own space; the next step turns
            // and moves its centre into the world.
            var look = Shape.BoundsOf(entry.Looks.SelectMany(l => l.Parts).SelectMany(p => p.Pieces));
            var centre = obj.Transform.Position + Vector3.Transform(look.Center, obj.Transform.Rotation);
            camera.Transform.Position = prop.CameraPos!.Transform.Position;
            camera.Transform.Rotation = prop.CameraPos.Transform.Rotation;

            var at = camera.WorldToScreenPoint(centre, screen);
            // Depth comes first, because the screen position of a point behind the camera means
            // nothing.
            Assert.True(at.Z > 0f, entry.Name);
            Assert.InRange(at.X / screen.Width, 0.15f, 0.85f);
            // The picker takes the bottom 30 % of the screen.
            Assert.InRange(at.Y / screen.Height, 0.1f, 0.68f);
        }
    }
}
