namespace Housewarming.Engine.Rendering;

/// <summary>The shapes scenery and props are built from. Each fits the unit cube around its origin unless noted.</summary>
public enum PrimitiveKind
{
    Box,
    RoundedBox,
    Sphere,
    /// <summary>Diameter 1, height 1, axis Y.</summary>
    Cylinder,
    /// <summary>Diameter 1, total height <see cref="Mesh.Parameter"/> (default 2), axis Y.</summary>
    Capsule,
    /// <summary>Base of diameter 1 at y = −0.5, top at y = +0.5.</summary>
    Cone,
    /// <summary>1 × 1 in the XZ plane, facing +Y, one-sided.</summary>
    Plane,
    /// <summary>Lying in the XZ plane, outer diameter 1.</summary>
    Torus,
}
