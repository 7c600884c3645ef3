/*
 * Builds a point-cloud shape from the scaled points, or logs a warning and returns null when they
 * are too few or flat.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Housewarming.Engine.Physics;

/// <summary>The convex hull of <see cref="Points"/> (local space; up to a few hundred points).</summary>
public sealed class ConvexHullCollider : Collider
{
    [Copied] Vector3[] points = [];

    public Vector3[] Points
    {
        get => points;
        // Only assignment drops the cached shapes, through Changed; editing the array in place
        // does not.
        set { points = value ?? []; Changed(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        if (points.Length < 4)
        {
            Log($"'{Name}' has a convex hull of {points.Length} points; it needs at least four and is left out.", LogSeverity.Warning);
            return null;
        }
        var scaled = new JVector[points.Length];
        // Center is not added, as the shape stays at the collider's own origin: (1, 2, 3) at scale
        // (2, 1, 1) gives (2, 2, 3).
        for (int i = 0; i < points.Length; i++) scaled[i] = points[i] * scale;
        try
        {
            return new PointCloudShape(scaled);
        }
        catch (InvalidOperationException)
        {
            Log($"'{Name}' has a flat convex hull; it is left out.", LogSeverity.Warning);
            return null;
        }
    }
}
