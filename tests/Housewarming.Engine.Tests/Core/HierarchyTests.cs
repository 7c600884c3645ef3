/*
 * Checks the object tree of a World: lookup, sibling order, reparenting and inherited activity.
 * Each test creates its own World and builds a small tree through Create, so no state passes
 * between tests. Positions and scales are compared through AssertNear, because rotation leaves
 * float rounding errors.
 */
using System.Numerics;

namespace Housewarming.Engine.Tests.Core;

public class HierarchyTests
{
    sealed class Marker : Component;

    [Fact]
    public void FindingLooksAtActiveObjectsUnlessAskedOtherwise()
    {
        var world = new World();
        // The hidden panel is created first, so a lookup that failed to skip inactive objects
        // would meet it before the shown one.
        var hidden = world.Create("Panel");
        hidden.Tag = "Manager";
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var shown = world.Create("Panel");

        Assert.Same(shown, world.Find("Panel"));
        Assert.Null(world.FindWithTag("Manager"));
        Assert.Null(world.FindObjectOfType<Marker>());
        Assert.NotNull(world.FindObjectOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndCanBeReordered()
    {
        var world = new World();
        var parent = world.Create("list");
        var a = world.Create("a", parent);
        var b = world.Create("b", parent);
        var c = world.Create("c", parent);
        c.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], parent.Children.Select(x => x.Name));
        // The index counts places after the move: taking a out of c, a, b leaves c, b, and index 2
        // then puts it last.
        a.SetSiblingIndex(2);
        Assert.Equal(["c", "b", "a"], parent.Children.Select(x => x.Name));
        Assert.Same(b, parent.Find("b"));
        Assert.Same(parent.GetChild(0), c);
    }

    [Fact]
    public void ReparentingKeepsOrResetsWorldPlacement()
    {
        var world = new World();
        var holder = world.Create("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        holder.Transform.LocalScale = new Vector3(2, 2, 2);
        holder.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        var kept = world.Create("kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        // Keeping world placement means the local values absorb the holder's transform; under a
        // holder of scale 2 the local scale must become 0.5 for LossyScale to stay 1.
        kept.SetParent(holder, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 3), kept.Transform.Position);
        AssertNear(Vector3.One, kept.Transform.LossyScale);

        var moved = world.Create("moved");
        moved.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Here the local values stay and the world position follows from the holder.
        moved.SetParent(holder, worldPositionStays: false);
        AssertNear(new Vector3(1, 0, 0), moved.Transform.LocalPosition);
        // One unit along the holder's X, which a quarter turn about Y points along −Z, at scale 2.
        AssertNear(new Vector3(10, 0, -2), moved.Transform.Position);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        var world = new World();
        var a = world.Create("a");
        var b = world.Create("b", a);
        // b already hangs under a, so this would close a loop in the tree; the call must throw.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void MovingUnderAnInactiveParentDeactivates()
    {
        var world = new World();
        var off = world.Create("off");
        off.SetActive(false);
        var obj = world.Create("obj");
        obj.SetParent(off);
        // The object's own flag is untouched; only the combined state, which takes in the parents,
        // turns false.
        Assert.True(obj.ActiveSelf);
        Assert.False(obj.ActiveInHierarchy);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
